/*
 * Defines the JSON keys of PlayerBaseData and checks that its properties use them. The constructor
 * of PlayerBaseData calls the check, which compares each property's key with the constant of the
 * same name. The outcome is worked out once and kept, so further records cost no reflection.
 */
using System.Reflection;
using System.Text.Json.Serialization;

namespace Zentro.App.Play.Profiles;

/// <summary>The keys of a stored profile. Files on other devices and in the cloud use them: never renumber.</summary>
internal static class ProfileStructure
{
    public const string UserName = "1";
    public const string ZentroName = "2";
    public const string UniqueID = "3";
    public const string HandSetting = "4";
    public const string RulerDistance = "5";
    public const string DatabaseVersion = "6";
    public const string Avatar = "7";
    public const string SkillSet = "8";
    public const string WonGames = "9";
    public const string LostGames = "10";

    private static readonly Lazy<string?> StrayKey = new(FindStrayKey);

    /// <summary>
    /// Takes in public static fields only, which keeps StrayKey out; a public one that is no
    /// constant would make GetRawConstantValue throw.
    /// </summary>
    public static Dictionary<string, string> GetPropNameValueDict() => typeof(ProfileStructure)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(key => key.Name, key => (string)key.GetRawConstantValue()!);

    public static void CheckFieldPropertyNames()
    {
        if (StrayKey.Value is { } key)
            throw new InvalidOperationException($"PropertyName {key} does not match internal naming system");
    }

    private static string? FindStrayKey()
    {
        var keys = GetPropNameValueDict();
        // A property named Level without attribute or constant gives "Level" against null, so it
        // counts as stray and creating a record throws.
        return (from property in typeof(PlayerBaseData).GetProperties()
                let key = property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? property.Name
                where key != keys.GetValueOrDefault(property.Name)
                select key).FirstOrDefault();
    }
}
