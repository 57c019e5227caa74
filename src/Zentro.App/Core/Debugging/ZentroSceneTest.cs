/*
 * Builds the numbered scenes from one template, in which the number sets only the scene's name and
 * the large figure. The buttons load scenes 1 and 2 directly, and scene 5 with scene 3 or 4 as its
 * detour, the flag being true for 3 and false for 4. The back button returns to the last scene.
 */
using Zentro.App.Core.Navigation;
using static Zentro.App.Core.Debugging.TestScenes;

namespace Zentro.App.Core.Debugging;

/// <summary>Five numbered scenes on which to try the scene stack and its detours.</summary>
internal static class ZentroSceneTest
{
    private static ZentroSceneManager Navigator => ZentroSceneManager.Instance;

    public static SceneObject Build(int number) => Frame(Numbered(number), "DEV1", GoBack,
        Section("DEV2",
            Ui.Circle(Palette.Yellow, 200).Containing(Ui.Text(Fonts.Title.Sized(110), $"{number}").Tinted(Palette.Navy)),
            RobotFigure.Build(100)),
        Section("DEV3",
            Command("DEV4", "Right", () => Navigator.LoadScene(Numbered(1))),
            Command("DEV5", "Right", () => Navigator.LoadScene(Numbered(2))),
            Command("DEV6", "Refresh", () => Navigator.LoadScene(Numbered(5), Numbered(3), beforeOrAfterGoToSpecialScene: true)),
            Command("DEV7", "Refresh", () => Navigator.LoadScene(Numbered(5), Numbered(4), beforeOrAfterGoToSpecialScene: false))));
}
