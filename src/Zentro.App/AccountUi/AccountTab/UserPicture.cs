using Zentro.App.Accounts;

namespace Zentro.App.AccountUi.AccountTab;

/// <summary>The user's photo in a circle, or a figure in its place.</summary>
internal sealed class UserPicture : Component
{
    private static readonly Color FigureColor = Color.Rgb(0x8089C2);

    public required Picture Image { get; init; }

    public static UserPicture Build(float diameter) => Ui.Circle(Palette.Ice, diameter).Named("UserPicture").Masked(diameter / 2)
        .Containing(Ui.Picture(null).Setup(picture => picture.Mode = PictureMode.Cover).Keep(out var image))
        .Owner.Attach(new UserPicture { Image = image });

    public void Show(User? user) => (Image.Sprite, Image.Color) = user switch
    {
        null => (Sprite.Load("Account/SignedOut"), Color.White),
        { Photo: { } photo } => (photo, Color.White),
        _ => (Sprite.Load("Account/User"), FigureColor),
    };
}
