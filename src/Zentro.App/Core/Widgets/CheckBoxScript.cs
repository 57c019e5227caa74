/*
 * Holds the state of a tick box and draws it from a table of looks. A click goes through the bool
 * overload of SetState, which draws and then raises CheckChanged. The CheckBoxState overload only
 * draws, and it is the only way to reach Indeterminate. Looks therefore needs an entry for each
 * state that is set.
 */
namespace Zentro.App.Core.Widgets;

internal enum CheckBoxState { Deselected, Selected, Indeterminate }

internal sealed record CheckBoxLook(Sprite? Mark, Vector2 MarkSize, Color BoxColor);

/// <summary>A tick box with three states, on the same object as its button.</summary>
internal sealed class CheckBoxScript : Component
{
    public event Action<bool>? CheckChanged;

    public required Picture InnerImage { get; init; }

    public required Graphic BackgroundImage { get; init; }

    public required IReadOnlyDictionary<CheckBoxState, CheckBoxLook> Looks { get; init; }

    public CheckBoxState CurrentState { get; private set; }

    public bool IsChecked => CurrentState == CheckBoxState.Selected;

    /// <summary>
    /// Only an empty box becomes ticked. Selected and Indeterminate both go to Deselected, so a
    /// half-ticked box needs two clicks to be ticked.
    /// </summary>
    public void OnClick() => SetState(CurrentState == CheckBoxState.Deselected);

    /// <summary>Always raises <see cref="CheckChanged"/>, even when nothing changed.</summary>
    public void SetState(bool isChecked)
    {
        SetState(isChecked ? CheckBoxState.Selected : CheckBoxState.Deselected);
        CheckChanged?.Invoke(isChecked);
    }

    /// <summary>Raises nothing.</summary>
    public void SetState(CheckBoxState state)
    {
        CurrentState = state;
        (InnerImage.Sprite, InnerImage.Owner.Size, BackgroundImage.Color) = Looks[state];
    }

    public void ClearActionListeners() => CheckChanged = null;

    protected override void OnCreated()
    {
        // Draws the starting state through the silent overload, so that creating the box does not
        // look like a user's choice.
        SetState(CurrentState);
        Owner.Require<Button>().Clicked += OnClick;
    }

    protected override void OnDestroyed() => ClearActionListeners();
}
