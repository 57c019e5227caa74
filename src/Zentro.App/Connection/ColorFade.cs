namespace Zentro.App.Connection;

/// <summary>The colour of a card's surface, which may be asked for every frame and fades only when it changes.</summary>
internal sealed class ColorFade(Graphic graphic)
{
    private Color? wanted;
    private Tween? fade;

    public void Set(Color color, bool immediate)
    {
        if (color == wanted && !immediate)
            return;

        wanted = color;
        fade?.Complete();
        if (immediate)
            graphic.Color = color;
        else
            fade = graphic.TintTo(color, 0.3f);
    }
}
