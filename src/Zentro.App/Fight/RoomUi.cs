/*
 * Gives the room screens shared texts and pictures for each game mode, a common view frame and
 * short fades. The mode members are computed from the enum value alone, and the fades work on
 * whatever node they are given.
 */
namespace Zentro.App.Fight;

/// <summary>What the lobby, the loadout editor and the wait rooms have in common.</summary>
internal static class RoomUi
{
    private const float FadeTime = 0.2f;

    extension(ZentroWarGameMode mode)
    {
        // A mode not named here gets the last key, so a new mode would show the text of another
        // until it has its own case.
        public string NameKey =>
            mode switch { ZentroWarGameMode.OneVsOne => "ZWO14", ZentroWarGameMode.DeathMatch => "ZWO15", _ => "ZWO16" };

        public string HintKey =>
            mode switch { ZentroWarGameMode.OneVsOne => "ZWO17", ZentroWarGameMode.DeathMatch => "ZWO18", _ => "ZWO19" };

        // The path contains the enum member's name, as in Rooms/OneVsOne, so renaming a member
        // means renaming its picture.
        public Sprite Picture => $"Rooms/{mode}";
    }

    /// <summary>A hidden full-screen view with a title and a button that leaves it.</summary>
    public static SceneObject View(string name, string titleKey, string exitIcon, out Button exit, params IEnumerable<INode?> content) =>
        Ui.Group(name,
                Ui.IconButton(exitIcon).At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).Keep(out exit),
                Ui.Title(titleKey).OneLine().Sized(640, 72).At(Anchor.Top, 0, -Ui.Margin))
            .Containing(content).Hidden();

    public static Shape Tick(Color face, Color ink, float size = 44) =>
        Ui.Circle(face, size).Named("Tick").Containing(Ui.Icon("Check", size * 0.6f).Tinted(ink));

    public static void Dim(this Graphic mask, float opacity)
    {
        // Ends a fade still under way, so that two don't pull the opacity towards different
        // values.
        mask.KillTweens();
        mask.OpacityTo(opacity, FadeTime);
    }

    public static void Reveal(this INode node, bool isVisible)
    {
        node.KillTweens();
        node.FadeTo(isVisible ? 1 : 0, FadeTime);
    }
}
