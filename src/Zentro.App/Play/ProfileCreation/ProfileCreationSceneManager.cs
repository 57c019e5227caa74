using Zentro.App.Core;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Widgets;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Play.ProfileCreation;

/// <summary>The profile that the avatar creator works on: the chosen one, or else a new one that is stored at once.</summary>
internal sealed class ProfileCreationSceneManager : LocalSingleton<ProfileCreationSceneManager>, IExitButton
{
    public string UserName { get; set; } = "";

    /// <summary>The profile's own avatar, not a copy: changes stay even when the user goes back.</summary>
    public PlayerAvatar UserAvatar { get; private set; } = new();

    public bool AccountEditing { get; private set; }

    private static PlayerBaseData? Chosen => PlayerDatabase.Instance.CurrentProfile?.BaseData;

    public static void BackToPreviousScene() => ModalHub.Instance.BackToPreviousScene();

    public void CreateProfile()
    {
        var record = Chosen ?? new PlayerBaseData();
        (record.UserName, record.SkillSet, record.Avatar) = (UserName, [0, 1, 2, 3, 4, 5], UserAvatar);
        PlayerDataManager.Instance.SetCurrentProfileData(record);
        DbHelper.SaveDb();
    }

    public void UpdateProfile()
    {
        Chosen?.UserName = UserName;
        PlayerDataManager.Instance.Save();
    }

    public void OnExitButton() => BackToPreviousScene();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Chosen is { } record)
            (UserName, UserAvatar, AccountEditing) = (record.UserName ?? "", record.Avatar, true);
        else
            CreateProfile();
    }
}
