/*
 * Holds the ruler page and, when it is opened from outside the settings menu, brings up its
 * confirm button.
 */
using Zentro.App.Play.Ruler;

namespace Zentro.App.SettingsTab.Pages;

internal sealed class SettingsRuler : ConfirmablePage
{
    public required RullerConfirmManager RulerConfirmManager { get; init; }

    public SceneObject? RulerHandle => RulerConfirmManager.MainSlider.Handle;

    public void OpenExternally()
    {
        ShowConfirmButton();
        RulerConfirmManager.UseResetableInScene();
    }
}
