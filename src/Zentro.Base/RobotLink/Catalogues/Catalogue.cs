using System.Reflection;

namespace Zentro.Base.RobotLink.Catalogues;

public abstract class ZentroBase(int id, string name, string? description)
{
    public int ID => id;

    /// <summary>A translation key, but plain text for skills and recording slots, and empty for entries that are never named.</summary>
    public string Name => name;

    public string? Description => description;

    /// <summary>The key of the entry's picture, or none for a record that is in no catalogue.</summary>
    public abstract string? SpriteName();
}

/// <summary>The public static fields of a class as a table: keyed by field name, in declaration order.</summary>
internal sealed class Catalogue<T>(Type holder) where T : ZentroBase
{
    private readonly OrderedDictionary<string, T> entries = new(holder
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .OrderBy(entry => entry.MetadataToken)
        .Select(entry => KeyValuePair.Create(entry.Name, (T)entry.GetValue(null)!)));

    public IEnumerable<T> Entries => entries.Values;

    public T this[string key] => entries[key];

    public string? KeyOf(T entry) => entries.FirstOrDefault(pair => pair.Value == entry).Key;
}
