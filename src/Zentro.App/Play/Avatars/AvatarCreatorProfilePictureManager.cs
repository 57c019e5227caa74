using Zentro.App.Play.Profiles;
using static Zentro.App.Play.Avatars.AvatarCreatorColorDictionary;

namespace Zentro.App.Play.Avatars;

/// <summary>Draws an avatar as tinted layers. The colour setters answer false for a number that has no colour.</summary>
internal class AvatarCreatorProfilePictureManager : Component
{
    /// <summary>How many hair styles, and how many outfits, each gender has.</summary>
    public const int StyleCount = 6;

    private AvatarGender actualGender;

    public required AvatarLayers Layers { get; init; }

    private bool IsFemale => actualGender == AvatarGender.Female;

    public virtual bool SetAvatar(PlayerAvatar avatar)
    {
        (Layers.NoAvatar.Owner.Active, Layers.Drawing.Active) = (false, true);
        SetPortraitFace(avatar.Gender);
        SetPortraitClothes(avatar.Cloth);
        SetPortraitHair(avatar.Hair);
        return SetFaceColor(avatar.FaceColor)
            && SetHairColor(avatar.HairColor)
            && SetEyesColor(avatar.EyesColor)
            && SetClothesColor(avatar.ClothColor);
    }

    /// <summary>Shows the outline of nobody in place of the avatar.</summary>
    public void EnablePhoto() => (Layers.NoAvatar.Owner.Active, Layers.Drawing.Active) = (true, false);

    public void SetPortraitFace(AvatarGender gender)
    {
        actualGender = gender;
        Layers.Face.Sprite = Find(IsFemale ? "female" : "male");
    }

    public void SetPortraitClothes(int style) =>
        (Layers.Cloth.Sprite, Layers.ClothTrim.Sprite) = (Find($"clothes{style}"), Find($"clothes{style}-trim"));

    public void SetPortraitHair(int style)
    {
        (Layers.Hair.Sprite, Layers.HairBehind.Sprite) = (Find($"hair{style}"), Find($"hair{style}-behind"));
        Layers.Hair.Owner.Active = IsFemale || style != 0;
        Layers.HeadItem.Sprite = (IsFemale, style) switch
        {
            (true, 0) => Find("bow"),
            (true, 1 or 3) => Find("headband"),
            _ => null,
        };
        Layers.HeadItem.Owner.Active = Layers.HeadItem.Sprite is not null;
    }

    public bool SetFaceColor(int index) => Tint(FaceColorDictionary, index, color => Layers.Face.Color = color);

    public bool SetHairColor(int index) => Tint(HairColorDictionary, index, color => Layers.Hair.Color = Layers.HairBehind.Color = color);

    public bool SetEyesColor(int index) => Tint(EyesColorDictionary, index, color => Layers.Eyes.Color = color);

    public bool SetClothesColor(int index) => Tint(ClothColorDictionary, index, SetClothesColor);

    // A hidden bow is tinted too, so that it matches as soon as a hair style shows it.
    public void SetClothesColor(Color color) => Layers.Cloth.Color = Layers.HeadItem.Color = color;

    private static bool Tint(IReadOnlyDictionary<int, Color> table, int index, Action<Color> apply)
    {
        var isKnown = table.TryGetValue(index, out var color);
        if (isKnown)
            apply(color);
        return isKnown;
    }

    // Style numbers come from files and from other players, so a picture may well be missing.
    private Sprite? Find(string picture)
    {
        var name = $"{(IsFemale ? "FemaleAvatar" : "MaleAvatar")}/{picture}";
        return Sprite.Exists(name) ? Sprite.Load(name) : null;
    }
}
