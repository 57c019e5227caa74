using Zentro.App.Core.UserPanel;

namespace Zentro.App.SettingsTab;

/// <summary>The colours of a button that shows whether it is chosen.</summary>
internal readonly record struct ChoiceColors(Color Face, Color Shadow)
{
    public static ChoiceColors For(bool isSelected) => isSelected
        ? new(UserPanelColors.BlueButtonMainColor, UserPanelColors.BlueButtonShadowColor)
        : new(UserPanelColors.NeutralButtonMainColor, UserPanelColors.NeutralButtonShadowColor);

    public void Paint(Button button) => (button.Look.Face.Color, button.Look.Face.LipColor) = (Face, Shadow);
}
