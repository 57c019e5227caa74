/*
 * Runs the avatar creator: button handlers write into the profile's avatar, and Show then redraws
 * the portrait, previews and marked buttons from it. OnCreated binds the option rows once;
 * OnEnabled loads the name, repairs stored choices and draws them, so the profile component must
 * have loaded its record by then. Edits pass through Change, which adds a small bounce to the
 * redraw. NextButton checks the name, saves and leaves the screen, or stays if either step fails.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Avatars;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Play.ProfileCreation;

/// <summary>Turns the choices on the screen into the avatar, and keeps the portrait and the buttons in step with it.</summary>
internal sealed class AvatarCreatorManager : Component
{
    private Tween? errorAnimation;

    public required ProfileCreationSceneManager Profile { get; init; }

    public required AvatarCreatorRightPanelCreator Options { get; init; }

    public required AvatarCreatorLoader Loader { get; init; }

    public required Portrait Portrait { get; init; }

    /// <summary>In the order of <see cref="AvatarGender"/>.</summary>
    public required OptionRow Genders { get; init; }

    /// <summary>Points down at the dark background, and is flipped for the light one.</summary>
    public required SceneObject BackgroundArrow { get; init; }

    public required TextField UsernameInput { get; init; }

    public required SceneObject ErrorNameImage { get; init; }

    private PlayerAvatar Avatar => Profile.UserAvatar;

    public static void BackButton() => ZentroSceneManager.Instance.ReturnToLastScene(resetParameterStos: true);

    public void OnMaleGenderButton() => ChangeGenderButton(AvatarGender.Male);

    public void OnFemaleGenderButton() => ChangeGenderButton(AvatarGender.Female);

    public void ChangeGenderButton(AvatarGender gender) => Change(() => Avatar.Gender = gender);

    public void OnLightBackgroundButton() => Change(() => Avatar.Background = AvatarBackground.Light);

    public void OnDarkBackgroundButton() => Change(() => Avatar.Background = AvatarBackground.Dark);

    /// <summary>
    /// Pressing the style already chosen does nothing, not even the bounce. OnClothButton works the
    /// same way.
    /// </summary>
    public void OnHairButton(int index)
    {
        if (index != Avatar.Hair)
            Change(() => Avatar.Hair = index);
    }

    public void OnClothButton(int index)
    {
        if (index != Avatar.Cloth)
            Change(() => Avatar.Cloth = index);
    }

    public void OnHairColorButton(int index) => Change(() => Avatar.HairColor = index);

    public void OnFaceColorButton(int index) => Change(() => Avatar.FaceColor = index);

    public void OnEyesColorButton(int index) => Change(() => Avatar.EyesColor = index);

    public void OnClothColorButton(int index) => Change(() => Avatar.ClothColor = index);

    /// <summary>
    /// All six choices are drawn inside one Change, so the screen is redrawn once. Gender,
    /// background and name stay as they are.
    /// </summary>
    public void OnRandomButton() => Change(() => ChooseAll((row, _) => row.Random()));

    public void OnInputTextChanged()
    {
        // The animation has to stop first, or it would go on writing Alpha and bring the warning
        // back.
        errorAnimation?.Kill();
        ErrorNameImage.Alpha = 0;
    }

    public void NextButton()
    {
        // A name of spaces only becomes empty here and is refused below, before anything is saved.
        Profile.UserName = UsernameInput.Text.Trim();
        if (Profile.UserName.Length == 0)
        {
            // Stops a blink left from an earlier press, so that two animations never run on the
            // same image.
            OnInputTextChanged();
            errorAnimation = ErrorNameImage.FadeTo(0.8f, 0.8f).Eased(Ease.Flash).Looped(mode: LoopMode.YoYo);
            UsernameInput.Focus();
            return;
        }

        // After a failed save the user stays here with the choices intact, and no login is
        // reported.
        if (!TrySave())
            return;

        AnalyticsManager.Instance.UserSessionManager.ReportUserLogin();
        if (Profile.AccountEditing)
            BackButton();
        else
            ZentroSceneManager.Instance.LoadScene(SceneNames.FightLobby);
    }

    protected override void OnCreated()
    {
        // Binding adds click handlers, so it belongs here and not in OnEnabled, where a second run
        // would make each click count twice.
        Options.Initialize(this);
        UsernameInput.Changed += _ => OnInputTextChanged();
        UsernameInput.Submitted += UsernameInput.Blur;
    }

    protected override void OnEnabled()
    {
        UsernameInput.Text = Profile.UserName;
        // With two gender buttons a stored 5 becomes 0. The repairs are written back into the
        // avatar and come before Show, which uses the numbers to mark buttons and draw pictures.
        Avatar.Gender = (AvatarGender)Genders.Known((int)Avatar.Gender);
        if (Avatar.Background != AvatarBackground.Light)
            Avatar.Background = AvatarBackground.Dark;
        ChooseAll((row, stored) => row.Known(stored));
        Show();
    }

    /// <summary>
    /// Passes each row with its stored number to the function and keeps the answer, so that
    /// repairing and randomising share one list of choices.
    /// </summary>
    private void ChooseAll(Func<OptionRow, int, int> choose)
    {
        Avatar.Hair = choose(Options.Hair, Avatar.Hair);
        Avatar.HairColor = choose(Options.HairColors, Avatar.HairColor);
        Avatar.Cloth = choose(Options.Cloth, Avatar.Cloth);
        Avatar.ClothColor = choose(Options.ClothColors, Avatar.ClothColor);
        Avatar.FaceColor = choose(Options.FaceColors, Avatar.FaceColor);
        Avatar.EyesColor = choose(Options.EyesColors, Avatar.EyesColor);
    }

    private void Change(Action change)
    {
        change();
        Show();
        // Finishes a bounce still under way, so that quick clicks don't start the next one from a
        // half-changed scale.
        Portrait.CompleteTweens();
        Portrait.PunchScale(0.04f, 0.2f);
    }

    private void Show()
    {
        Portrait.Picture.SetAvatar(Avatar);
        Portrait.Background.ChangeBackground(Avatar.Background);
        BackgroundArrow.Scale = new Vector2(1, Avatar.Background == AvatarBackground.Light ? -1 : 1);
        Loader.Load(Avatar);
        Genders.Mark((int)Avatar.Gender);
        Options.Hair.Mark(Avatar.Hair);
        Options.Cloth.Mark(Avatar.Cloth);
        Options.HairColors.Mark(Avatar.HairColor);
        Options.FaceColors.Mark(Avatar.FaceColor);
        Options.EyesColors.Mark(Avatar.EyesColor);
        Options.ClothColors.Mark(Avatar.ClothColor);
        // False only for a male avatar with hair 0. Hair 0 on a female avatar, or hair 1 on a male
        // one, leaves the colours enabled.
        Options.EnableHairColorButtons(Avatar is not { Gender: AvatarGender.Male, Hair: 0 });
    }

    /// <summary>
    /// Turns the two expected kinds of storage failure into a notification and false. Other
    /// exceptions pass through to the caller.
    /// </summary>
    private bool TrySave()
    {
        try
        {
            Profile.UpdateProfile();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[AvatarCreatorManager | NextButton] {failure.Message}");
            ModalHub.Instance.ShowNotification("PL24", 4);
            return false;
        }
    }
}
