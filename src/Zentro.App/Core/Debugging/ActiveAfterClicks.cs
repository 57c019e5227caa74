namespace Zentro.App.Core.Debugging;

/// <summary>A gate that opens after a number of taps on its button. In a development build its objects show from the start.</summary>
internal sealed class ActiveAfterClicks : Component
{
    private int counter;

    public required int NumberOfClicks { get; init; }

    public IReadOnlyList<SceneObject> ObjectsToActivate { get; init; } = [];

    public List<Action> CallOnCondition { get; } = [];

    protected override void OnCreated()
    {
        if (Application.IsDevelopment)
            Reveal();
        Owner.Require<Button>().Clicked += ActivateObjects;
    }

    private void ActivateObjects()
    {
        if (++counter < NumberOfClicks)
            return;

        counter = 0;
        Reveal();
        CallOnCondition.ForEach(action => action());
    }

    private void Reveal()
    {
        foreach (var item in ObjectsToActivate)
            item.Active = true;
    }
}
