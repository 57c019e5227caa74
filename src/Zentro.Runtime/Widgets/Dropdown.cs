namespace Zentro.Runtime;

/// <summary>A button that shows one of several texts, and unfolds a list of them when it is clicked.</summary>
public sealed class Dropdown : Button
{
    public const int NoChoice = -1;

    private const float BeyondAnyWindow = 100_000;

    private SceneObject? unfolded;

    /// <summary>Raised with the new index when the choice changes through <see cref="Choose"/>.</summary>
    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Builds the list, whose rows call <see cref="Choose"/>. It is placed as a child of the dropdown.</summary>
    public required Func<Dropdown, INode> ListTemplate { get; init; }

    /// <summary>The layer of the unfolded list.</summary>
    public int ListOrder { get; init; } = 1;

    public IReadOnlyList<string> Options { get; private set; } = [];

    public int Index { get; private set; } = NoChoice;

    /// <summary>Empty while nothing is chosen.</summary>
    public string Text => Options.ElementAtOrDefault(Index) ?? "";

    public void SetOptions(IEnumerable<string> options, int index = NoChoice)
    {
        Options = [.. options];
        Show(index);
    }

    public void Choose(int index)
    {
        var previous = Index;
        Show(index);
        if (Index != previous)
            Guard.Raise(Changed, Index);
    }

    protected override void Operate() => Unfold();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Fold();
    }

    private void Show(int index)
    {
        Fold();
        Index = index >= 0 && index < Options.Count ? index : NoChoice;
        Caption.Text = Text;
    }

    private void Unfold()
    {
        if (unfolded is not null || Options.Count == 0)
            return;

        var outside = new SceneObject("Outside").Sized(BeyondAnyWindow).Attach(new Button());
        outside.Clicked += Fold;
        unfolded = Owner.Add(new SceneObject("Options").Containing(outside, ListTemplate(this)).Layered(ListOrder));
    }

    private void Fold()
    {
        unfolded?.Destroy();
        unfolded = null;
    }
}
