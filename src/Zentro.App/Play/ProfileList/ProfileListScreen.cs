/*
 * Lays out the list of player profiles, the card for one profile and the dialog for deleting one.
 * Build places the carousel, the message for an empty list and the notice about unopened players
 * in one scene and hands all three to ProfileSceneManager, without choosing between them itself.
 * Card and DeleteDialog follow the same pattern: they build the look, catch the parts that matter
 * and attach the component that works with them.
 */
using Zentro.App.Connection.Carousels.Paged;
using Zentro.App.Connection.ConnectScene;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.App.Play.Avatars;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Play.ProfileList;

internal static class ProfileListScreen
{
    /// <summary>
    /// Card sizes itself by this, but the positions inside it are fixed numbers, so a new size
    /// means going through those as well.
    /// </summary>
    public static Vector2 CardSize => new(420, 480);

    public static SceneObject Build()
    {
        // The manager needs these objects before the scene is built, so they are made first and
        // placed below.
        var carousel = CarouselManager.Build().Tall(540).At(0, -6);
        var noProfiles = Ui.Column(Ui.Picture("Profiles/Friends", 240), Ui.Heading("PL4"), Ui.Body("PL5"), NewPlayerButton())
            .Wide(800).At(0, -30);
        var unopened = UnopenedNotice();
        var manager = new ProfileSceneManager
        {
            Carousel = carousel,
            NoProfiles = noProfiles.Named("NoProfiles").Owner,
            UnopenedPlayers = unopened.Owner,
        };
        // NewPlayerButton is called once for the carousel and once for the empty message, which
        // gives each place a button of its own. The test button is made only in development;
        // elsewhere null stands in its place in the list.
        return SceneRoot.Build(SceneNames.ProfileList,
                Ui.Picture("Profiles/Confetti").Sized(1040, 540),
                carousel.Containing(NewPlayerButton().AtMost(400).At(Anchor.BottomRight, -Ui.Margin, -70)),
                noProfiles,
                unopened,
                Ui.Title("PL1").AtMost(1000, 70).At(Anchor.Top, 0, -40),
                Ui.ExitButton(),
                Application.IsDevelopment ? TestSceneButton() : null,
                Ui.IconButton("Settings").At(Anchor.TopRight, -Ui.Margin, -Ui.Margin).With(new UserPanelOpenerButton()))
            .With(manager);
    }

    /// <summary>
    /// The pale box ends 210 above the bottom of the 480 high card, at 270, so the portrait, which
    /// reaches from 36 to 286, hangs 16 over its edge. The name follows at 298. The play button
    /// ignores the pointer and is not handed to ProfileManager, so it is only a picture of what
    /// pressing the card does.
    /// </summary>
    public static ProfileManager Card() => Ui.Group("ProfileCard",
            Ui.Box(Palette.Ice, 32).Fill(new Insets(14, 14, 14, 210)),
            Portrait.Round(250).At(Anchor.Top, 0, -36).Setup(it => it.Ring.Color = Palette.Yellow).Keep(out var portrait),
            Ui.Text(Fonts.Title).Named("UserName").Tinted(Palette.Navy).OneLine().Sized(370, 64).At(Anchor.Top, 0, -298).Keep(out var name),
            Ui.Row(
                    Ui.IconButton("Edit", size: 62).Keep(out var edit),
                    Ui.Button("PL3", ButtonStyle.Primary, "Play").Wide(200).Setup(it => it.Owner.IgnoresPointer = true),
                    Ui.IconButton("Trash", ButtonStyle.Danger, 62).Keep(out var delete))
                .Spaced(18).At(Anchor.Bottom, 0, 32))
        .With(new Shape { Color = Color.White, Radius = 44, Lip = 10, LipColor = Palette.Haze })
        .Sized(CardSize.X, CardSize.Y)
        .Attach(new ProfileManager { UserName = name, Portrait = portrait, EditButton = edit, DeleteButton = delete });

    /// <summary>
    /// Shows the avatar and name of the profile in question, with an empty line for a missing name.
    /// Nothing is deleted here: both buttons go to ModalDeleteProfile, which acts on them.
    /// </summary>
    public static ModalDeleteProfile DeleteDialog(PlayerData profile) => Dialog.Card(
            Portrait.Round(170).Setup(it => it.Show(profile.BaseData.Avatar)),
            Ui.Text(Fonts.Heading, profile.BaseData.UserName ?? "").Tinted(Palette.Yellow).AtMost(height: 50),
            Ui.Heading("PL6"),
            Ui.Body("PL7"),
            Ui.Row(
                Ui.Button("Common4", ButtonStyle.Quiet).Keep(out var cancel),
                Ui.Button("PL8", ButtonStyle.Danger, "Trash").Keep(out var delete)))
        .Named("DeleteProfileDialog")
        .Attach(new ModalDeleteProfile { CancelButton = cancel, ConfirmButton = delete });

    /// <summary>Tells whoever looks after the computer that players are missing, and that nothing of theirs was deleted.</summary>
    private static StackLayout UnopenedNotice() => Ui.Row(
            Ui.Icon("Warning", 40).Tinted(Palette.Yellow),
            Ui.Translated("PL9", Fonts.Body.Sized(19)).Tinted(Palette.Ice).Aligned(Align.Start).AtMost(440, 78))
        .Named("UnopenedPlayers").Spaced(16).Padded(new Insets(22, 12, 22, 12)).OnBox(Palette.Night, 26)
        .At(Anchor.BottomLeft, Ui.Margin, 18).Hidden();

    /// <summary>
    /// Its offset of -120 puts it to the left of the settings button, which hangs from the same
    /// corner.
    /// </summary>
    private static Button TestSceneButton() =>
        Ui.IconButton("Blocks").At(Anchor.TopRight, -120, -Ui.Margin)
            .With(new ProfileListSeceneTestButton { SceneToLoad = BTTestScene.Name });

    /// <summary>
    /// The handler is static, so the button works wherever it is placed and needs no reference to
    /// the manager.
    /// </summary>
    private static Button NewPlayerButton() => Ui.Button("PL2", ButtonStyle.Positive, "Plus").OnClick(ProfileSceneManager.NewAccountButton);
}
