using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Zentro.Base.Core;

namespace Zentro.App.Play.Profiles;

/// <summary>The stored record of a profile. Its fields are written in this order.</summary>
internal sealed class PlayerBaseData
{
    public const int IdLength = 9;

    public PlayerBaseData() => ProfileStructure.CheckFieldPropertyNames();

    [JsonPropertyName(ProfileStructure.UserName)]
    public string? UserName { get; set; }

    [JsonPropertyName(ProfileStructure.ZentroName)]
    public string? ZentroName { get; set; }

    [JsonPropertyName(ProfileStructure.UniqueID)]
    public string UniqueID { get; set; } = RandomString.GetNewUniqueID(IdLength);

    [JsonPropertyName(ProfileStructure.HandSetting)]
    public int HandSetting { get; set; } = 1;

    [JsonPropertyName(ProfileStructure.RulerDistance)]
    public float RulerDistance { get; set; } = 28;

    [JsonPropertyName(ProfileStructure.DatabaseVersion)]
    public float DatabaseVersion { get; set; } = 1;

    /// <summary>A stored null reads as the default avatar.</summary>
    [JsonPropertyName(ProfileStructure.Avatar), AllowNull]
    public PlayerAvatar Avatar { get; set => field = value ?? new(); } = new();

    /// <summary>The fight loadout as skill numbers, in slot order.</summary>
    [JsonPropertyName(ProfileStructure.SkillSet), AllowNull]
    public List<int> SkillSet { get; set => field = value ?? []; } = [];

    [JsonPropertyName(ProfileStructure.WonGames)]
    public int WonGames { get; set; }

    [JsonPropertyName(ProfileStructure.LostGames)]
    public int LostGames { get; set; }
}

internal sealed class PlayerData
{
    public PlayerBaseData BaseData { get; set; } = new();

    /// <summary>Where the profile was loaded from. None for one that was made in this run.</summary>
    public string? FolderName { get; init; }
}

internal sealed class PlayerDatabase : Singleton<PlayerDatabase>
{
    /// <summary>The profile chosen for this run.</summary>
    public PlayerData? CurrentProfile { get; set; }
}
