using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SignedIn;

/// <summary>The card of one account type.</summary>
internal sealed class AccountSelectCheckbox : Component
{
    public required CustomButton Button { get; init; }
    public required IReadOnlyList<Shape> Rings { get; init; }
    public required SceneObject CheckedIcon { get; init; }
    public required Label AccountType { get; init; }

    public void Select(bool isSelected)
    {
        UserPanelColors.SetColorsToElements(isSelected ? Palette.Yellow : Palette.Sky, Rings);
        CheckedIcon.Active = isSelected;
        AccountType.Style = AccountType.Style with { IsBold = isSelected };
        AccountType.Color = isSelected ? Color.White : Palette.Ice;
    }
}
