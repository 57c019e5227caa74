namespace Zentro.App.Fight;

/// <summary>The slow spinner of the screens on which children wait for each other.</summary>
internal sealed class ZentroWarLoadingAnimation : Component
{
    public static Picture Build(float size) => Ui.Icon("Spinner", size).Tinted(Palette.Yellow).With(new ZentroWarLoadingAnimation());

    protected override void OnEnabled() => Owner.Rotated(0).RotateTo(-360, 2).Eased(Ease.Flash).Looped();

    protected override void OnDisabled() => Owner.KillTweens();
}
