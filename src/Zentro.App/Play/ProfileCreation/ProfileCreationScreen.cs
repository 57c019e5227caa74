/*
 * Assembles the avatar creator screen and wires its parts together. Build makes the left panel
 * with portrait, gender, background and name, then the right panel with styles, colours and the
 * two large buttons, catching the objects it needs later with Keep and out variables. It hands
 * those to the manager, the option rows, the preview loader and the size manager, connects the
 * clicks that no option row binds, and attaches the components to the scene. The profile component
 * goes on the scene's root, the others on the creator's own group.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Avatars;
using static Zentro.App.Play.Avatars.AvatarCreatorColorDictionary;
using static Zentro.App.Play.ProfileCreation.OptionLayouts;

namespace Zentro.App.Play.ProfileCreation;

internal static class ProfileCreationScreen
{
    /// <summary>
    /// Limits typing in the name field only; an empty name is dealt with by NextButton.
    /// </summary>
    private const int LongestName = 16;

    private static Color Indigo => AvatarCreatorPortraitBackground.ProfileDark;

    public static SceneObject Build()
    {
        // The variables caught in this expression are the very objects on the screen, which is how
        // the manager can later change the portrait, the arrow and the warning.
        var left = Ui.Group("LeftPanel",
            Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).OnClick(AvatarCreatorManager.BackButton),
            Ui.Column(
                    Ui.Title("PL20").AtMost(440, 60),
                    Portrait.Round(340).Setup(it => it.Ring.Color = Palette.Yellow).Keep(out var portrait),
                    Ui.Row(
                        Gender("Boy", "Avatar/avatar-boy-1").Keep(out var boy),
                        Gender("Girl", "Avatar/avatar-girl-1").Keep(out var girl),
                        Ui.Group("Gap").Sized(0),
                        BackgroundSwitch(out var light, out var arrow, out var dark)).Spaced(26),
                    NameField(out var name, out var warning))
                .Spaced(24).At(0, -8));

        // Hair, face, eyes, clothes: AvatarCreatorPanelSizeManager gives out its row insets in
        // this order. Only the hair tray is kept, because it alone is greyed out when its colours
        // are disabled.
        SceneObject[] colorRows =
        [
            Colors("HairColor", HairColorDictionary, out var hairColors, out var hairTray),
            Colors("FaceColor", FaceColorDictionary, out var faceColors, out _),
            Colors("EyesColor", EyesColorDictionary, out var eyesColors, out _),
            Colors("ClothColor", ClothColorDictionary, out var clothColors, out _),
        ];
        // The background reaches 44 past the right edge, as much as its corner radius, so that
        // only its left corners look round. "ColorPanel" must stay a direct child of "Colors",
        // since the size manager sets the height of its parent. The 510 given here lasts only
        // until then.
        var right = Ui.Group("RightPanel",
            Ui.Box(Color.Rgb(0xF1F3FF), 44).Fill(new Insets(0, 0, -44, 0)),
            Styles("Hair", 1.1f, -6, out var hair, out var hairPreviews).Fill(Insets.Of(20, 0)).Tall(120).At(Anchor.Top, 0, -30),
            Styles("Cloth", 2.2f, 53, out var cloth, out var clothPreviews).Fill(Insets.Of(20, 0)).Tall(120).At(Anchor.Top, 0, -152),
            Ui.Group("Colors",
                    Ui.Group("ColorPanel", colorRows).Keep(out var colorPanel),
                    Dice().Keep(out var dice))
                .Tall(510).At(Anchor.Top, 0, -AvatarCreatorPanelSizeManager.StylesHeight),
            DoneButton().At(Anchor.BottomRight, -26, 44).Keep(out var done));

        // The same rows and previews that stand in the panels go in here. In Genders the boy comes
        // first, because a button's position is read as the number of an AvatarGender.
        var creator = new AvatarCreatorManager
        {
            Profile = new ProfileCreationSceneManager(),
            Options = new AvatarCreatorRightPanelCreator
            {
                Hair = hair,
                Cloth = cloth,
                HairColors = hairColors,
                FaceColors = faceColors,
                EyesColors = eyesColors,
                ClothColors = clothColors,
                HairColorContainer = hairTray,
            },
            Loader = new AvatarCreatorLoader { HairPreviews = hairPreviews, ClothPreviews = clothPreviews },
            Portrait = portrait,
            Genders = new OptionRow([boy, girl], tints: true),
            BackgroundArrow = arrow,
            UsernameInput = name,
            ErrorNameImage = warning,
        };
        // Options.Initialize binds only the six style and colour rows, so gender, background, dice
        // and done are connected by hand.
        boy.Clicked += creator.OnMaleGenderButton;
        girl.Clicked += creator.OnFemaleGenderButton;
        light.Clicked += creator.OnLightBackgroundButton;
        dark.Clicked += creator.OnDarkBackgroundButton;
        dice.Clicked += creator.OnRandomButton;
        done.Clicked += creator.NextButton;

        var sizes = new AvatarCreatorPanelSizeManager
        {
            LeftPanel = left,
            RightPanel = right,
            ColorPanel = colorPanel,
            RandomCube = dice.Owner,
            ColorRows = colorRows,
        };
        // The creator reads the name and the avatar from Profile when it is enabled, so both
        // components have to be part of the same scene.
        return SceneRoot.Build(SceneNames.ProfileCreation,
                Ui.Group("AvatarCreator", left, right).With(sizes, creator.Options, creator.Loader, creator))
            .With(creator.Profile);
    }

    // Turned on its side, so that the arrow, which flips upside down, points left at the light background or right at the dark one.
    private static StackLayout BackgroundSwitch(out Button light, out SceneObject arrow, out Button dark) => Ui.Row(
            Swatch("LightBackground", AvatarCreatorPortraitBackground.ProfileLight, 56).Keep(out light),
            Ui.Group("Turned", Ui.Icon("Down", 30).Tinted(Palette.Navy).Owner.Keep(out arrow)).Sized(34).Rotated(90),
            Swatch("DarkBackground", Indigo, 56).Keep(out dark))
        .Spaced(8).Padded(11).OnBox(Color.White, Shape.Round);

    // The warning shows while the name is empty, at the right end, which is where a hint read from the right begins.
    private static SceneObject NameField(out TextField field, out SceneObject warning) => Ui.Group("Name",
            Ui.Field("NameField", "PL21").Setup(it => it.MaxLength = LongestName).Keep(out field)
                .Setup(it => it.Placeholder?.Fill(new Insets(Right: 44))),
            Ui.Group("NameWarning",
                    Ui.Outline(Palette.Red, 8, 25).Fill(-6),
                    Ui.Icon("Warning", 38).Tinted(Palette.Red).At(Anchor.Right, -16))
                .Faded(0).Keep(out warning))
        .Sized(410, Ui.FieldHeight);

    private static Button Dice()
    {
        var die = Ui.Picture("Profiles/Dice", 104).At(0, 22);
        // Fit scales the tile and sets its offset, which with a centred pivot places its middle.
        // At scale 0.8 and offset -90 it is 136 wide and covers -158 to -22 from the right edge,
        // inside the 210 kept free for the buttons.
        return Ui.Tile("Random", Palette.Purple, die, Ui.Translated("PL22", Fonts.Button.Sized(21)).Sized(156, 44).At(Anchor.Bottom, 0, 8))
            .Sized(170, 184).At(Anchor.TopRight).PivotedAt(Anchor.Center)
            .OnClick(() =>
            {
                // Ends a turn still running before the angle is read. Otherwise a second press at
                // -200 would aim for -560 and leave the die crooked.
                die.CompleteTweens();
                // Only the picture turns, not the tile or its caption. The random choice itself is
                // made by the handler that Build adds to the same button.
                die.RotateTo(die.Owner.Rotation - 360, 0.5f).Eased(Ease.OutBack);
            });
    }

    private static Button DoneButton() => Ui.Tile("Done", Palette.Yellow,
            Ui.Column(
                Ui.Icon("Check", 60).Tinted(Palette.Navy),
                Ui.Translated("PL23", Fonts.Button).Tinted(Palette.Navy).AtMost(136, 44)).Spaced(6))
        .Sized(152, 152);
}
