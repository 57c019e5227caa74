namespace Zentro.App.Core.Debugging;

internal enum SecretCodePanel { None, Programming, Codes, Scenarios }

/// <summary>Remembers the open panel of the secret-code screens, which this edition does not show.</summary>
internal sealed class SecretCodeSceneManager : GlobalSingleton<SecretCodeSceneManager>
{
    public SecretCodePanel OpenPanel { get; set; }

    protected override void OnStarted() => OpenPanel = SecretCodePanel.None;
}
