/*
 * Holds the option rows of the avatar creator and draws the previews on the style buttons.
 * Initialize connects the six rows to the manager's handlers, and the manager calls
 * EnableHairColorButtons and Load whenever it redraws. Nothing here changes the avatar; clicks go
 * to the manager, and the result comes back through those two calls.
 */
using Zentro.App.Play.Avatars;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Play.ProfileCreation;

/// <summary>The style and colour buttons.</summary>
internal sealed class AvatarCreatorRightPanelCreator : Component
{
    private static readonly Color ColorDisabled = Color.Rgb(0xd2d2d2);

    public required OptionRow Hair { get; init; }

    public required OptionRow Cloth { get; init; }

    public required OptionRow HairColors { get; init; }

    public required OptionRow FaceColors { get; init; }

    public required OptionRow EyesColors { get; init; }

    public required OptionRow ClothColors { get; init; }

    public required Graphic HairColorContainer { get; init; }

    /// <summary>
    /// Call it once per set of buttons, since each call adds another handler to them.
    /// </summary>
    public void Initialize(AvatarCreatorManager creator)
    {
        Hair.Bind(creator.OnHairButton);
        Cloth.Bind(creator.OnClothButton);
        HairColors.Bind(creator.OnHairColorButton);
        FaceColors.Bind(creator.OnFaceColorButton);
        EyesColors.Bind(creator.OnEyesColorButton);
        ClothColors.Bind(creator.OnClothColorButton);
    }

    public void EnableHairColorButtons(bool enabled)
    {
        HairColorContainer.Color = enabled ? AvatarCreatorPortraitBackground.ProfileLight : ColorDisabled;
        foreach (var button in HairColors.Buttons)
            button.Interactable = enabled;
    }
}

/// <summary>Shows on each style button how the avatar would look with that style.</summary>
internal sealed class AvatarCreatorLoader : Component
{
    /// <summary>
    /// The position in the list is the style number, so it must match the order of the style
    /// buttons.
    /// </summary>
    public required IReadOnlyList<AvatarCreatorProfilePictureManager> HairPreviews { get; init; }

    public required IReadOnlyList<AvatarCreatorProfilePictureManager> ClothPreviews { get; init; }

    public void Load(PlayerAvatar avatar)
    {
        foreach (var (style, preview) in HairPreviews.Index())
        {
            // The whole avatar goes on first and the tile's own style over it. An avatar with hair
            // 3 thus still shows style 0 on the first tile, in the avatar's own colours.
            preview.SetAvatar(avatar);
            preview.SetPortraitHair(style);
        }

        foreach (var (style, preview) in ClothPreviews.Index())
        {
            // Also comes before the hair is taken off below, because it puts the avatar's hair on
            // the preview.
            preview.SetAvatar(avatar);
            preview.SetPortraitClothes(style);

            // Long hair would hide the outfit.
            preview.Layers.Hair.Sprite = preview.Layers.HairBehind.Sprite = null;
        }
    }
}
