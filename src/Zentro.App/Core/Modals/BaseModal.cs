namespace Zentro.App.Core.Modals;

/// <summary>A dialog. It shows and hides by playing the animation parts in its layout, and destroys itself once it is hidden.</summary>
internal abstract class BaseModal : Component
{
    public bool IsHiding { get; private set; }

    public virtual void ShowModal()
    {
        // The parts start from their places in the finished layout.
        Layout.Refresh();
        Owner.FindAll<IInAnimation>().ForEach(part => part.InAnimate());
    }

    public void HideModal()
    {
        if (IsHiding || !IsAlive)
            return;

        IsHiding = true;
        var parts = Owner.FindAll<IOutAnimation>();
        parts.ForEach(part => part.OutAnimate());
        After(parts.Select(part => part.Duration()).DefaultIfEmpty().Max(), Owner.Destroy);
    }

    /// <summary>A second tap that lands while the dialog is on its way out does nothing.</summary>
    protected void SetActionOnButton(Button button, Action? action)
    {
        if (action is null)
            return;

        button.Clicked += () =>
        {
            if (!IsHiding)
                action();
        };
    }

    /// <summary>Makes the button run the action, if there is one, and then hide the dialog.</summary>
    protected void CloseOn(Button button, Action? action = null) => SetActionOnButton(button, action + HideModal);
}
