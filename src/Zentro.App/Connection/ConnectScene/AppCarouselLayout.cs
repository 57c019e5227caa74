/*
 * Builds the strip that AppCarousel drives, and the rows it asks for. Build makes the frame once,
 * with a heading, a masked area and two arrows; Row is called by the carousel for each
 * application, and hands the parts that vary to an AppCarouselItemScript.
 */
using Zentro.App.Core.Translation;

namespace Zentro.App.Connection.ConnectScene;

internal static class AppCarouselLayout
{
    private const float RowHeight = 104;

    public static AppCarousel Build()
    {
        // Two rows of 450, set 477 apart, take up 927 of this width. Changing it or the row width
        // means changing the slot positions in AppCarousel.
        var rows = Ui.Group("Rows").Sized(940, RowHeight + 8).At(0, -8).Masked();
        // Made before the group, because the arrows need its methods, and attached to it last.
        var carousel = new AppCarousel { CarouselItemContainer = rows };
        return Ui.Group("AppCarousel",
                Ui.Translated("CS54", Fonts.Button.Sized(21)).Tinted(Color.Bytes(88, 133, 198)).AtMost(900, 34).At(Anchor.Top, 0, -14),
                rows,
                Arrow("Left").At(-530, -8).OnClick(carousel.RotateCarouselLeft),
                Arrow("Right").At(530, -8).OnClick(carousel.RotateCarouselRight))
            .OnBox(Palette.Night.WithAlpha(0.8f), 0).Tall(204).Hidden()
            .Attach(carousel);
    }

    public static AppCarouselItemScript Row() => Ui.Tile("Row", Palette.Blue,
            Ui.Picture(null).Sized(72).At(Anchor.Left, 14).Keep(out var icon),
            Ui.Text(Fonts.Button.Sized(22)).Aligned(Align.Start).OneLine().Sized(334, 30).At(Anchor.TopLeft, 102, -10).Keep(out var name),
            Ui.Text(Fonts.Body.Sized(17)).Tinted(Palette.Ice).Aligned(Align.Start, Align.Start).Sized(334, 50).At(Anchor.TopLeft, 102, -40)
                .With(new LanguageTranslator().Keep(out var description)))
        .Keep(out var button).Sized(450, RowHeight).PivotedAt(Anchor.Left)
        .Owner.Attach(new AppCarouselItemScript { IconImage = icon, AppNameText = name, AppDescription = description, AppButton = button });

    private static Button Arrow(string icon) => Ui.IconButton(icon, new ButtonStyle(Palette.Blue, Color.White), 60);
}
