namespace Zentro.Platform.Messaging;

/// <summary>A push service. It raises its events on the main thread.</summary>
public interface IPushMessages
{
    event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    event Action<string>? TokenReceived;
}

public static class PushMessages
{
    private static readonly PerRun<IPushMessages?> Installed = new();

    /// <summary>Firebase Cloud Messaging has no desktop library, so the desktop host installs none.</summary>
    public static IPushMessages? Service
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }
}
