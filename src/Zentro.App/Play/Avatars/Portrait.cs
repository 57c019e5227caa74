using Zentro.App.Play.Profiles;

namespace Zentro.App.Play.Avatars;

/// <summary>An avatar on its background inside a ring, ready to be placed in a layout.</summary>
internal sealed class Portrait : Component
{
    public required AvatarCreatorProfilePictureManager Picture { get; init; }

    public required AvatarCreatorPortraitBackground Background { get; init; }

    /// <summary>White until it is given a player's colour.</summary>
    public required Shape Ring { get; init; }

    /// <param name="drawing">Makes the component that draws, for callers that have a derived one.</param>
    public static Portrait Round(float size, Func<AvatarLayers, AvatarCreatorProfilePictureManager>? drawing = null)
    {
        var layers = new AvatarLayers();
        var picture = layers.Owner.Attach(drawing?.Invoke(layers) ?? new AvatarCreatorProfilePictureManager { Layers = layers });
        var rim = Math.Clamp(size / 15, 3, 10);

        // The ring is drawn over the edge of the mask, which hides the seam between them.
        return new SceneObject("Portrait").Sized(size).Containing(
            new SceneObject("Background").Attach(new Shape { Radius = Shape.Round }).Keep(out var disc)
                .With(new AvatarCreatorPortraitBackground { Image = disc }.Keep(out var background))
                .Fill(rim - 1).Masked(Shape.Round).Containing(layers),
            new SceneObject("Ring").Attach(new Shape { Radius = Shape.Round, Outline = rim }).Keep(out var ring))
            .Attach(new Portrait { Picture = picture, Background = background, Ring = ring })
            .Setup(_ => background.ChangeWarRoomBackground(AvatarBackground.Dark));
    }

    /// <summary>Draws the avatar on the background colours of the fight.</summary>
    public void Show(PlayerAvatar avatar)
    {
        Background.ChangeWarRoomBackground(avatar.Background);
        Picture.SetAvatar(avatar);
    }
}
