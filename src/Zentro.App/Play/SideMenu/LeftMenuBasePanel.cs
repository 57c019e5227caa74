/*
 * Opens and closes the side menu's panels with a short scale and fade, and wires up the
 * programming shortcuts. Initialize makes the button hand its panel to
 * LeftMenuManager.ActivePanel. That setter calls ClosePanel and OpenPanel, so go through it rather
 * than call them directly, or the manager loses track of what is open.
 */
using Zentro.App.Core.Navigation;

namespace Zentro.App.Play.SideMenu;

/// <summary>A panel that grows out of its button in the side menu.</summary>
internal abstract class LeftMenuBasePanel : Component
{
    private const float Seconds = 0.2f;

    public required AnalogLeftMenuButton Button { get; init; }

    public virtual void Initialize(LeftMenuManager manager) => Button.EnabledBtnAction = () => manager.ActivePanel = this;

    public void OpenPanel()
    {
        Owner.Active = true;
        Animate(from: 0, to: 1);
        Button.Faded(0.5f);
    }

    public void ClosePanel()
    {
        Animate(from: 1, to: 0);
        Button.Faded(1);
    }

    private void Animate(float from, float to)
    {
        // Ends an animation that is still running, or a quick second tap would leave two of them
        // pulling at the same scale and opacity.
        Owner.KillTweens();
        Owner.Scaled(from).ScaleTo(to, Seconds);
        Owner.FadeTo(to, Seconds);
    }
}

/// <summary>Shortcuts to the programming screens. Those that this edition does not have are shown as unavailable.</summary>
internal sealed class LeftMenuProgrammingPanel : LeftMenuBasePanel
{
    public required AnalogLeftMenuButton FingerDrawingButton { get; init; }
    public required AnalogLeftMenuButton CommandsButton { get; init; }
    public required AnalogLeftMenuButton BlocksButton { get; init; }

    protected override void OnCreated()
    {
        Lead(FingerDrawingButton, "FingerDrawingScene", "fingerDrawingFreerun");
        Lead(CommandsButton, "CommandProgramming", "commandFreerun");
        Lead(BlocksButton, "ZentroBlocks", "Freerun");
    }

    private static void Lead(AnalogLeftMenuButton button, string scene, string parameter)
    {
        // A disabled button never runs its action, so the action below can be set even if the
        // scene does not exist.
        button.IsEnable = Scenes.Exists(scene);
        button.EnabledBtnAction = () => ZentroSceneManager.Instance.LoadScene(scene, parameter);
    }
}
