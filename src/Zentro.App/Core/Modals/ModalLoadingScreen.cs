/*
 * Shows the curtain with a loader chosen by kind, and runs a light around the robot's antennas and
 * eyes while it is up. ModalHub creates it, calls ShowLoadingScreen once and later
 * HideLoadingScreen. Hiding also switches on OffScreen, which watches for the curtain to leave the
 * view.
 */
using Zentro.App.Core.Navigation;
using Zentro.Base.Core.Navigation;

namespace Zentro.App.Core.Modals;

/// <summary>The curtain behind which scenes are changed.</summary>
internal sealed class ModalLoadingScreen : BaseModal
{
    private const float StepTime = 0.25f;

    public required SceneObject Raycaster { get; init; }
    public required LoadingScreen OffScreen { get; init; }
    public required SceneObject Logo { get; init; }
    public required SceneObject CenterContent { get; init; }

    /// <summary>The robot's antennas and eyes, in the order in which they light up.</summary>
    public required IReadOnlyList<Graphic> Lights { get; init; }

    public void ShowLoadingScreen(LoadingAnimation kind)
    {
        CenterContent.Add(Scenes.AddTemplate($"Loader/{kind}"));
        // Must follow the adding of the loader, which would otherwise lie over the logo.
        Logo.BringToFront();
        ShowModal();
    }

    public void HideLoadingScreen()
    {
        OffScreen.Enabled = true;
        HideModal();
        Raycaster.Active = false;
    }

    protected override void OnStarted() => AnimateZentro();

    private void AnimateZentro()
    {
        var chase = Tween.Sequence(this);
        // Starting with the last light lit makes the loop seamless. With lights A, B and C the
        // steps are A on and C off, B on and A off, C on and B off, which ends as it began after
        // 0.75 seconds.
        var previous = Lights[^1];
        previous.Color = Palette.Cyan;
        foreach (var light in Lights)
        {
            chase.Append(light.TintTo(Palette.Cyan, StepTime)).Join(previous.TintTo(Color.White, StepTime));
            previous = light;
        }

        chase.Looped();
    }
}
