namespace Zentro.Runtime;

/// <summary>A typeface, by family name, and a size in canvas units. Characters that it lacks come from the system's other fonts.</summary>
public sealed record TextStyle(string Family, float Size, bool IsBold = false)
{
    /// <summary>A factor on the font's own line height.</summary>
    public float LineHeight { get; init; } = 1;

    public TextStyle Sized(float size) => this with { Size = size };
}
