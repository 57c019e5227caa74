namespace Zentro.App.Play.Avatars;

/// <summary>The stack of pictures that a portrait is made of. It fills its parent.</summary>
internal sealed class AvatarLayers : INode
{
    public AvatarLayers()
    {
        Drawing = new SceneObject("Drawing").Hidden().Containing(
            HairBehind, Face, Cloth, ClothTrim, Layer("Avatar/EyeWhites"), Eyes, Layer("Avatar/EyeShine"), Hair, HeadItem);
        Owner = new SceneObject("Avatar").Containing(NoAvatar, Drawing);
    }

    public SceneObject Owner { get; }

    /// <summary>Everything but <see cref="NoAvatar"/>.</summary>
    public SceneObject Drawing { get; }

    public Picture NoAvatar { get; } = Layer("Avatar/Nobody");

    /// <summary>The part of a long hair style that hangs behind the head and shoulders.</summary>
    public Picture HairBehind { get; } = Layer();

    public Picture Face { get; } = Layer();

    public Picture Cloth { get; } = Layer();

    /// <summary>Collars, badges and buttons, which keep their own colours.</summary>
    public Picture ClothTrim { get; } = Layer();

    public Picture Eyes { get; } = Layer("Avatar/Eyes");

    public Picture Hair { get; } = Layer();

    public Picture HeadItem { get; } = Layer();

    private static Picture Layer(string? sprite = null) => new SceneObject("Layer").Attach(new Picture { Sprite = sprite });
}
