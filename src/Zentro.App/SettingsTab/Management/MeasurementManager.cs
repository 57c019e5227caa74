/*
 * Lets the user choose between centimetres and inches with two buttons. The choice is held by
 * MeasureSystemManager, not here: Choose sets it there, and Paint reads it back to style both
 * buttons.
 */
using Zentro.App.Play.Ruler;
using Zentro.Base.RobotLink;

namespace Zentro.App.SettingsTab.Management;

internal sealed class MeasurementManager : Component
{
    private static readonly ButtonStyle ActiveBtn = new(Color.Bytes(76, 64, 150), Color.White);
    private static readonly ButtonStyle InactiveBtn = new(Color.Bytes(214, 214, 214), Palette.Navy);

    public required Button InBtn { get; init; }
    public required Button CmBtn { get; init; }

    protected override void OnCreated()
    {
        InBtn.Clicked += () => Choose(MeasureSystemType.Imperial);
        CmBtn.Clicked += () => Choose(MeasureSystemType.Metric);
        // Shows the current unit before any tap.
        Paint();
    }

    private void Choose(MeasureSystemType unit)
    {
        MeasureSystemManager.Instance.SetMeasureSystem(unit);
        Paint();
    }

    private void Paint()
    {
        // Whatever is not Metric counts as inches, so exactly one button gets the active style.
        var (active, inactive) = MeasureSystemManager.Instance.MeasureSystem == MeasureSystemType.Metric ? (CmBtn, InBtn) : (InBtn, CmBtn);
        active.Look.Apply(ActiveBtn);
        inactive.Look.Apply(InactiveBtn);
    }
}
