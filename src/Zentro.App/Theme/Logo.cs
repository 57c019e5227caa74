namespace Zentro.App.Theme;

internal static class Logo
{
    /// <summary>The badge beside the name, about four and a half times as wide as it is tall.</summary>
    public static StackLayout Build(float height) => Ui.Row(
            Ui.Picture("Brand/Icon", height),
            Ui.Row(
                Ui.Text(Fonts.Title.Sized(height * 0.5f), "Zentro"),
                Ui.Text(Fonts.Title.Sized(height * 0.5f), "Skirmo").Tinted(Palette.Yellow)).Spaced(0))
        .Spaced(height * 0.2f).Named("Logo");
}
