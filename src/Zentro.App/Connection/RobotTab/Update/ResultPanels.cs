/*
 * Holds the pages on which an update ends; the battery page serves two errors, so one of its two
 * methods has to set heading and picture together each time before it is of use.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.Connection.RobotTab.Update;

/// <summary>A page on which an update ends.</summary>
internal class UpdateResultPanel : UserPanelBasePanel
{
    public required Button OkButton { get; init; }
}

internal sealed class UpdateBatteryErrorInfoPanel : UpdateResultPanel
{
    public required LanguageTranslator HeaderText { get; init; }
    public required Picture Picture { get; init; }

    public void ShowRobotBatteryError() => (HeaderText.Id, Picture.Sprite) = ("UPTD5", "RobotTab/RobotBatteryLow");

    public void ShowDeviceBatteryError() => (HeaderText.Id, Picture.Sprite) = ("UPTD8", "RobotTab/ComputerBatteryLow");
}
