using Zentro.App.Play.Profiles;

namespace Zentro.Testing;

public static class ProfileSteps
{
    /// <summary>Saves a new profile and makes it the chosen one, as the avatar creator would.</summary>
    /// <param name="look">Each number gives another avatar: even ones girls, odd ones boys.</param>
    /// <param name="skills">By default the first six.</param>
    public static TestApp ChooseProfile(this TestApp app, string name = "Mia", int look = 0, params int[] skills)
    {
        var record = new PlayerBaseData
        {
            UserName = name,
            SkillSet = skills.Length > 0 ? [.. skills] : [0, 1, 2, 3, 4, 5],
            Avatar = new PlayerAvatar
            {
                Gender = look % 2 == 0 ? AvatarGender.Female : AvatarGender.Male,
                Background = AvatarBackground.Light,
                Hair = (look + 1) % 6,
                Cloth = look % 6,
                HairColor = ((look * 2) + 2) % 5,
                FaceColor = ((look * 3) + 1) % 5,
                EyesColor = look % 5,
                ClothColor = look * 7 % 10,
            },
        };
        PlayerDatabase.Instance.CurrentProfile = new PlayerData { BaseData = record };
        PlayerDataManager.Instance.Save();
        return app;
    }
}
