/*
 * Holds the choices that a portrait is drawn from, as part of the stored profile record. The
 * numeric names are the JSON keys, so a changed one no longer finds its value in existing files.
 * The photo stays out of the record: ProfileLoader reads it from the profile's folder and passes
 * it to SetPhotoAsAvatar.
 */
using System.Text.Json.Serialization;

namespace Zentro.App.Play.Profiles;

/// <summary>
/// Stored as a number, like the background below, so members must keep their order.
/// </summary>
internal enum AvatarGender { Male, Female }

internal enum AvatarBackground { Light, Dark, White }

/// <summary>What a portrait is drawn from. The numbers pick styles and entries of the colour tables.</summary>
internal sealed class PlayerAvatar
{
    [JsonPropertyName("1")]
    public AvatarGender Gender { get; set; }

    [JsonPropertyName("2")]
    public AvatarBackground Background { get; set; } = AvatarBackground.Dark;

    [JsonPropertyName("3")]
    public int Hair { get; set; }

    [JsonPropertyName("4")]
    public int Cloth { get; set; }

    [JsonPropertyName("5")]
    public int HairColor { get; set; }

    [JsonPropertyName("6")]
    public int FaceColor { get; set; }

    [JsonPropertyName("7")]
    public int EyesColor { get; set; }

    [JsonPropertyName("8")]
    public int ClothColor { get; set; }

    [JsonPropertyName("9")]
    public int IsPhotoValue { get; set; }

    [JsonIgnore]
    public Sprite? Photo { get; private set; }

    [JsonIgnore]
    public bool IsPhoto
    {
        get => IsPhotoValue == 1;
        set => IsPhotoValue = value ? 1 : 0;
    }

    public void SetPhotoAsAvatar(Sprite? photo)
    {
        (Photo, IsPhoto) = (photo, photo is not null);
        // A later null clears the photo but leaves the background white.
        if (IsPhoto)
            Background = AvatarBackground.White;
    }
}
