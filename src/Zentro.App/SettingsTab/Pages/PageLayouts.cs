/*
 * Builds the sounds, steering, ruler and units pages as trees of widgets. Each builder makes its
 * cards or buttons, captures them through Keep, and then attaches a page component that is handed
 * the captured widgets, so a widget has to be kept earlier in the chain than the Attach that reads
 * it. SettingsLayout.Build calls the builders and connects the pages to the buttons of the main
 * page. What happens on a click is decided in the page components.
 */
using Zentro.App.Core.UserPanel;
using Zentro.App.Core.Widgets;
using Zentro.App.Play.Ruler;

namespace Zentro.App.SettingsTab.Pages;

internal static class PageLayouts
{
    /// <summary>
    /// Cards are 320 wide, so centres at -180 and 180 leave a gap of 360 - 320 = 40 between them.
    /// </summary>
    private const float CardX = 180;

    public static SettingsSounds Sounds() => SettingsLayout.Page("Sounds", "STG1",
            SoundSwitch("AppSounds", "STG10").At(-CardX, -30).Keep(out var app),
            SoundSwitch("RobotSounds", "STG11").At(CardX, -30).Keep(out var robot))
        .Attach(new SettingsSounds { AppSounds = app, ZentroSounds = robot });

    /// <summary>
    /// Both cards use the same hand picture, which is mirrored for the left one.
    /// </summary>
    public static SettingsSteeringOptions Steering() => SettingsLayout.Page("Steering", "STG20",
            Ui.Group("Hands",
                    HandCard("STG21", -CardX).Setup(card => card.Hand.Mirrored()).Keep(out var left),
                    HandCard("STG22", CardX).Keep(out var right))
                .At(0, -56),
            ConfirmButton().Keep(out var confirm))
        .Attach(new SettingsSteeringOptions { LeftHand = left, RightHand = right, ConfirmButton = confirm });

    public static SettingsRuler Ruler() =>
        SettingsLayout.Page("Ruler", "RUL1", RulerLayout.Build().At(0, 14).Keep(out var ruler), ConfirmButton().Keep(out var confirm))
            .Attach(new SettingsRuler { RulerConfirmManager = ruler, ConfirmButton = confirm });

    public static SettingsUnitSelection Units() => SettingsLayout.Page("Units", "STG4",
            Card("Cm", "RUL2").At(-CardX, -30).Keep(out var cm),
            Card("Inch", "RUL3").At(CardX, -30).Keep(out var inch))
        .Attach(new SettingsUnitSelection { CmButton = cm, InchButton = inch });

    private static CustomButton Card(string picture, string key, params IEnumerable<INode> extras) => Ui.Tile(picture, Palette.Blue,
        [
            Ui.Picture($"Settings/{picture}").Sized(210).At(Anchor.Top, y: -30),
            Ui.Translated(key, Fonts.Button).Sized(280, 68).At(Anchor.Bottom, y: 14),
            .. extras,
        ])
        .Sized(320, 340).Custom();

    /// <summary>
    /// The cross shares its centre with the card's picture, 135 below the top edge: 20 + 230 / 2
    /// against 30 + 210 / 2. Change both sizes and offsets together.
    /// </summary>
    private static SettingsSound SoundSwitch(string picture, string key) =>
        Card(picture, key, Ui.Picture("Settings/Crossed").Sized(230).At(Anchor.Top, y: -20).Keep(out var crossed)).Keep(out var button)
            .Owner.Attach(new SettingsSound { Button = button, DisabledImage = crossed.Owner });

    /// <summary>
    /// Starts at HandsY, the height to which SettingsSteeringOptions returns the cards when its
    /// page closes.
    /// </summary>
    private static HandSettingsSelection HandCard(string key, float x) =>
        Ui.OptionCard(key, "Settings/Hand").Sized(320, 340).At(x, SettingsSteeringOptions.HandsY).Setup(card => card.Button.Custom());

    /// <summary>
    /// Starts hidden, because a page opened from the main page is left by the back button instead.
    /// </summary>
    private static CustomButton ConfirmButton() =>
        Ui.Button("Common8", ButtonStyle.Primary, "Check").At(Anchor.Bottom, y: 28).Hidden().Custom();
}
