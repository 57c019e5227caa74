/*
 * Shows the engine help with two pictures found by the engine's name, so Draw gives
 * Modals/Help/Draw1 and Modals/Help/Draw2.
 */
using Zentro.Base.RobotLink;

namespace Zentro.App.Core.Modals.Dialogs;

internal sealed class ModalEditModeEngineHelp : ModalNotice
{
    public required Picture FirstImage { get; init; }
    public required Picture SecondImage { get; init; }

    public void ShowModalEditModeEngineHelp(ProgrammingEngine engine, Action? okButtonAction)
    {
        // For another engine the pictures stay as they are.
        if (engine is ProgrammingEngine.Draw or ProgrammingEngine.Badge or ProgrammingEngine.Blocks or ProgrammingEngine.Code)
            (FirstImage.Sprite, SecondImage.Sprite) = ($"Modals/Help/{engine}1", $"Modals/Help/{engine}2");
        ShowNotice(okButtonAction);
    }
}
