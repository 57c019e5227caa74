/*
 * Lets the user choose between centimetres and inches. SelectUnit stores the unit in
 * MeasureSystemManager and colours both cards; a click goes through OnUnitSelected, which also
 * reports it.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.UserPanel;
using Zentro.App.Play.Ruler;
using Zentro.Base.RobotLink;

namespace Zentro.App.SettingsTab.Pages;

internal sealed class SettingsUnitSelection : UserPanelBasePanel
{
    private const float TintTime = 0.2f;

    public required CustomButton CmButton { get; init; }
    public required CustomButton InchButton { get; init; }

    public void SelectUnit(MeasureSystemType unit)
    {
        MeasureSystemManager.Instance.SetMeasureSystem(unit);
        Tint(CmButton, unit == MeasureSystemType.Metric);
        Tint(InchButton, unit != MeasureSystemType.Metric);
    }

    protected override void OnStarted()
    {
        CmButton.Clicked += () => OnUnitSelected(MeasureSystemType.Metric);
        InchButton.Clicked += () => OnUnitSelected(MeasureSystemType.Imperial);
        // Calls SelectUnit directly, so that colouring the cards for the stored unit is not
        // reported as a choice.
        SelectUnit(MeasureSystemManager.Instance.MeasureSystem);
    }

    /// <summary>
    /// The lip changes colour at once, while the face fades over TintTime.
    /// </summary>
    private static void Tint(Button button, bool isSelected)
    {
        var (face, colors) = (button.Look.Face, ChoiceColors.For(isSelected));
        face.LipColor = colors.Shadow;
        face.TintTo(colors.Face, TintTime);
    }

    private void OnUnitSelected(MeasureSystemType unit)
    {
        SelectUnit(unit);
        AnalyticsManager.Instance.ReportEvent(NameOfEventType.MeasurementSystem, $"{unit}");
    }
}
