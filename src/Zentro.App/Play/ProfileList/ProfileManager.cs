/*
 * Drives a card for one stored profile. SetProfileParams fills the label and the portrait and
 * keeps the profile, which the select, edit and delete handlers then act on. Selecting and editing
 * both put it into PlayerDatabase before they load a scene, so that the scene finds it there.
 * Deleting is only announced by an event, and the listener does the work.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Avatars;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Play.ProfileList;

/// <summary>A card that shows one profile.</summary>
internal sealed class ProfileManager : Component
{
    private PlayerData? profile;

    public event Action<PlayerData>? OnDeleteButtonClick;

    public required Label UserName { get; init; }

    public required Portrait Portrait { get; init; }

    public Button? EditButton { get; init; }

    public Button? DeleteButton { get; init; }

    public void SetProfileParams(PlayerData? shown)
    {
        // Null leaves the card as it was, with the profile that its buttons act on.
        if (shown is null)
            return;

        profile = shown;
        UserName.Text = shown.BaseData.UserName ?? "";
        Portrait.Show(shown.BaseData.Avatar);
    }

    /// <summary>
    /// Not wired in OnCreated: the profile list hands this method to the carousel with the card.
    /// </summary>
    public void SelectProfileAndGo()
    {
        PlayerDatabase.Instance.CurrentProfile = profile;
        AnalyticsManager.Instance.UserSessionManager.ReportUserLogin();
        ZentroSceneManager.Instance.LoadScene(SceneNames.FightLobby);
    }

    public void EditAccountButton()
    {
        PlayerDatabase.Instance.CurrentProfile = profile;
        Log.Info($"Profile selected to edit {profile?.BaseData.UserName}");
        ZentroSceneManager.Instance.LoadScene(SceneNames.ProfileCreation);
    }

    public void DeleteAccountButton()
    {
        if (profile is not null)
            OnDeleteButtonClick?.Invoke(profile);
    }

    protected override void OnCreated()
    {
        EditButton?.Clicked += EditAccountButton;
        DeleteButton?.Clicked += DeleteAccountButton;
    }
}

/// <summary>In a development build, makes the button on its object jump to a scene.</summary>
internal sealed class ProfileListSeceneTestButton : Component
{
    public required string SceneToLoad { get; init; }

    protected override void OnCreated() => Owner.Require<Button>().Clicked += () =>
    {
        // A click does nothing for the first scene or for a name that Scenes does not know.
        if (Application.IsDevelopment && SceneToLoad != SceneList.First && Scenes.Exists(SceneToLoad))
            ZentroSceneManager.Instance.LoadScene(SceneToLoad);
    };
}
