/*
 * Carries side messages between the companion link and the application: language, window size,
 * analytics data and sign-in come in through Follow, paths and identifiers go out through
 * SendAppDetails. No state is kept per link. The last pushed language lives in Preferences, so it
 * outlasts both the link and the run.
 */
using Zentro.App.Accounts;
using Zentro.App.Analytics;
using Zentro.App.Core.StartUp;
using Zentro.App.Core.Translation;
using Zentro.App.SettingsTab.Languages;
using Zentro.Base.Core.Translation;
using Zentro.Base.RobotLink.Companion;

namespace Zentro.App.RobotLink.Connections;

/// <summary>What the companion product and the application tell each other apart from the robot.</summary>
internal static class CompanionHandOver
{
    private const string LastLanguageKey = "LastKoraviaLanguage";

    public static void Follow(SocketManager link)
    {
        link.LanguageChanged += OnLanguageChanged;
        link.ResolutionChanged += size => Device.Current.ResizeWindow(size.Width, size.Height);
        link.AnalyticsDataRecived += data => AnalyticsManager.Instance.SetupKoraviaData(data);
        link.UserSignedIn += accountData => AccountManager.Instance.OnKoraviaSignIn(accountData);
        link.UserSignedOut += () => AccountManager.Instance.OnKoraviaSignOut();
    }

    public static void SendAppDetails(SocketManager link)
    {
        var data = Path.Combine(Application.DataFolder, "Data");
        var zentroOriginalsDetails = new
        {
            appName = AppInfo.Name,
            persistentDataPath = Path.Combine(data, "Resources"),
            pathToUserDataChangesFile = Path.Combine(data, "UserDataChanges.txt"),
            pathToAccountInfo = Path.Combine(data, "aci.lop"),
            appInstanceId = AnalyticsManager.Instance.GetAppInstanceId(),
        };
        // The anonymous object takes its member name from the local variable, so renaming the
        // local changes the shape of what is handed over.
        link.SendToDevice(SocketInstruction.Instruction, new { zentroOriginalsDetails }, "appDetails");
    }

    // Compared with the last push, not with the language in use, so that a repeated push leaves the user's own choice alone.
    private static void OnLanguageChanged(DeviceLanguage language)
    {
        // Before anything is stored, the system language stands in for the last push. If that
        // reads English, a first push of English does nothing, a push of German is applied and
        // stored, and a second German push is ignored even if the user has picked English since.
        var lastPushed = Preferences.Has(LastLanguageKey) ? Preferences.GetString(LastLanguageKey) : $"{SystemLanguage.Current}";
        if (lastPushed == $"{language}")
            return;

        LanguageManager.Dictionary.SetLanguage(language, null);
        Preferences.SetString(LastLanguageKey, $"{language}");
        SettingsLanguage.CallLanguageChangedInterface();
    }
}
