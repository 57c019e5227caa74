/*
 * Keeps the panel's colours in one place, mostly as pairs: a main and a shadow colour for buttons
 * and text fields, a primary and a secondary one for tabs. A change of state means replacing both
 * halves of a pair, for instance the normal text field colours by the error ones.
 */
namespace Zentro.App.Core.UserPanel;

/// <summary>The colours that the panel's pages switch between. A shadow is a shape's <see cref="Shape.LipColor"/>.</summary>
internal static class UserPanelColors
{
    public static readonly Color BlueButtonMainColor = Color.Rgb(0x2A9FD6);
    public static readonly Color BlueButtonShadowColor = Color.Rgb(0x1D75A3);
    public static readonly Color NeutralButtonMainColor = Palette.Blue;
    public static readonly Color NeutralButtonShadowColor = Palette.Navy;
    public static readonly Color GoogleButtonMainColor = Color.White;
    public static readonly Color GoogleButtonShadowColor = Palette.Mist;
    public static readonly Color FacebookButtonMainColor = Color.Rgb(0x3D7BE8);
    public static readonly Color FacebookButtonShadowColor = Color.Rgb(0x2B59AD);

    public static readonly Color TextFieldMain = Color.White;
    public static readonly Color TextFieldShadow = Palette.Mist;
    public static readonly Color TextFieldErrorMain = Color.Rgb(0xFFE3E3);
    public static readonly Color TextFieldErrorShadow = Palette.Red;

    public static readonly Color ActiveTabPrimary = Palette.Yellow;
    public static readonly Color ActiveTabSecondary = Color.White;
    public static readonly Color InactiveTabPrimary = Color.White;
    public static readonly Color InactiveTabSecondary = Palette.Haze;

    public static readonly Color MainText = Color.White;
    public static readonly Color PlaceholderText = Color.Rgb(0x7C8FAD);
    public static readonly Color TypedText = Palette.Navy;
    public static readonly Color IncorrectTypedText = Color.Rgb(0xB52B2B);
    public static readonly Color IncorrectTextWarning = Color.Rgb(0xFFB3B3);

    /// <summary>
    /// Paints all the given graphics in one colour and touches nothing but their main colour. A
    /// shape's lip keeps what it had, so the shadow half of a pair has to be set separately.
    /// </summary>
    public static void SetColorsToElements(Color color, params IEnumerable<Graphic> elements)
    {
        foreach (var element in elements)
            element.Color = color;
    }
}
