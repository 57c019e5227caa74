namespace Zentro.App.Core.Widgets;

/// <summary>Sits on a fitted label and makes its panel as wide as the contents. At the panel's limit the text gives way instead.</summary>
internal sealed class AutoPanelSizeToContent : Component
{
    private const float SmallestText = 12;

    public required SceneObject PanelContainer { get; init; }

    /// <summary>Everything whose width counts, the label included.</summary>
    public required IReadOnlyList<INode> Contents { get; init; }

    public required float MaxWidth { get; init; }

    public float Margin { get; init; }

    /// <summary>Call it before showing a new text.</summary>
    public void ResetSizeFitter() => Owner.MaxFitSize = Owner.MaxFitSize with { X = float.PositiveInfinity };

    protected override void OnResized()
    {
        var wanted = Contents.Sum(content => content.Owner.Width) + Margin;
        PanelContainer.Width = Math.Min(wanted, MaxWidth);
        if (wanted <= MaxWidth)
            return;

        Owner.MaxFitSize = Owner.MaxFitSize with { X = Owner.Width - (wanted - MaxWidth) };
        Owner.Require<Label>().MinSize = SmallestText;
    }
}

/// <summary>Lets a fitted label grow up to a width, and keeps it there from then on.</summary>
internal sealed class TextContentSizeFitterDisabler : Component
{
    public required float Width { get; init; }

    protected override void OnResized()
    {
        if (Owner.Width >= Width)
            Owner.Wide(Width);
    }
}

/// <summary>Makes a row as wide as its children whenever their number changes, with its left end on its parent's pivot.</summary>
internal sealed class ContainerAutoWidth : Component
{
    private int childCount = -1;

    protected override void OnFrame()
    {
        if (childCount == Owner.Children.Count)
            return;

        childCount = Owner.Children.Count;
        var spacing = Owner.Require<StackLayout>().Spacing;
        var width = Owner.Children.Where(child => child.Active).Sum(child => child.Width + spacing);
        Log.Info($"{width}");
        Owner.Wide(width).Position = new Vector2(width / 2, 0);
    }
}

/// <summary>Extends a background upwards by the canvas's longer side, so that it can slide without showing an edge.</summary>
internal sealed class BackgroundAdjuster : Component
{
    protected override void OnStarted() => Owner.Fill(new Insets(Top: -Math.Max(Screen.CanvasSize.X, Screen.CanvasSize.Y)));
}
