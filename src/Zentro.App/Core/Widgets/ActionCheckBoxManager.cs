/*
 * Keeps a row's shade opposite to its tick, and sums up many rows for a box that stands for them
 * all. Ticks reach the shade through CheckChanged while the component is subscribed, and directly
 * through SetCheckBox. The observer stores nothing and counts the rows anew on each read, so its
 * user has to ask again after a change.
 */
namespace Zentro.App.Core.Widgets;

/// <summary>A row that lies under a shade while its tick box is not ticked.</summary>
internal sealed class ActionCheckBoxManager : Component
{
    public required CheckBoxScript CheckBoxScript { get; init; }

    public required SceneObject InactiveMask { get; init; }

    public bool IsSelected() => CheckBoxScript.IsChecked;

    public void ShowCheckbox(bool isVisible)
    {
        CheckBoxScript.Owner.Active = isVisible;
        EnableInactiveMask(isVisible && !IsSelected());
    }

    public void SetCheckBox(bool isSelected)
    {
        if (!CheckBoxScript.Owner.Active)
            return;

        CheckBoxScript.SetState(isSelected);
        // Sets the shade directly as well, because the subscription exists only from OnStarted on
        // and ClearCheckBoxActions drops it with the others.
        OnCheckChanged(isSelected);
    }

    public void SelectAction() => SetCheckBox(true);

    public void DeselectAction() => SetCheckBox(false);

    public void ClearCheckBoxActions() => CheckBoxScript.ClearActionListeners();

    public void EnableInactiveMask(bool isShown) => InactiveMask.Active = isShown;

    protected override void OnStarted() => CheckBoxScript.CheckChanged += OnCheckChanged;

    protected override void OnDestroyed() => CheckBoxScript.CheckChanged -= OnCheckChanged;

    private void OnCheckChanged(bool isChecked) => EnableInactiveMask(!isChecked);
}

/// <summary>What a box that stands for all the rows shows.</summary>
internal sealed class CheckBoxStateObserver(IReadOnlyCollection<ActionCheckBoxManager> rows)
{
    /// <summary>
    /// With no rows the first arm wins over the second, so an empty list reads Deselected. Two
    /// ticked rows out of three read Indeterminate.
    /// </summary>
    public CheckBoxState State => rows.Count(row => row.IsSelected()) switch
    {
        0 => CheckBoxState.Deselected,
        var selected when selected == rows.Count => CheckBoxState.Selected,
        _ => CheckBoxState.Indeterminate,
    };
}
