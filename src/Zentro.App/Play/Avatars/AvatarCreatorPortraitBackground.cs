/*
 * Tints the area behind a portrait and remembers which background was chosen. The two public
 * setters differ in their shades, one for profiles and one for war rooms, and both go through
 * Tint.
 */
using Zentro.App.Play.Profiles;

namespace Zentro.App.Play.Avatars;

internal sealed class AvatarCreatorPortraitBackground : Component
{
    public static Color ProfileLight => Color.Rgb(0xa5aff4);

    public static Color ProfileDark => Color.Rgb(0x342d72);

    public required Graphic Image { get; init; }

    public AvatarBackground ActiveBackground { get; private set; }

    public void ChangeBackground(AvatarBackground background) => Tint(background, ProfileLight, ProfileDark);

    public void ChangeWarRoomBackground(AvatarBackground background) => Tint(background, Color.Rgb(0xa9cff4), Color.Rgb(0x1d4072));

    private void Tint(AvatarBackground background, Color light, Color dark)
    {
        ActiveBackground = background;
        // White is the same in both sets, and an unknown value falls back to dark.
        Image.Color = background switch
        {
            AvatarBackground.Light => light,
            AvatarBackground.White => Color.White,
            _ => dark,
        };
    }
}
