using Zentro.App.Core;

namespace Zentro.App.SettingsTab.Management;

/// <summary>Makes the button on its object show a message.</summary>
internal sealed class HelpPanelFeedbackManager : Component
{
    public required SceneObject MessagePanel { get; init; }

    protected override void OnCreated() => Owner.Require<Button>().Clicked += CheckDevice;

    private void CheckDevice() => MessagePanel.Active = true;
}

/// <summary>Makes the button on its object open the privacy-policy document.</summary>
internal sealed class HelpPanelLink : Component
{
    protected override void OnStarted() => Owner.Require<Button>().Clicked += OpenURL;

    private static void OpenURL() => ServiceSetup.PrivacyDocument.Run(() => Application.OpenLink(Settings.Get("Site:PrivacyDocumentUrl")));
}
