using Zentro.App.Core.Navigation;
using Zentro.App.RobotLink;

namespace Zentro.App.Core.Widgets;

/// <summary>A screen that decides what the shared exit button does.</summary>
internal interface IExitButton
{
    void OnExitButton();
}

/// <summary>Tells every <see cref="IExitButton"/>, hidden or not, that the user wants out.</summary>
internal sealed class CommonExitButtonScript : Component
{
    public void CallOnExitButton() => Scenes.FindAll<IExitButton>(includeHidden: true).ForEach(screen => screen.OnExitButton());

    protected override void OnCreated() => Owner.Require<Button>().Clicked += CallOnExitButton;
}

/// <summary>Stops the robot's program and goes back one scene.</summary>
internal sealed class ExitSceneButton : Component, IExitButton
{
    public void OnExitButton()
    {
        BluetoothFactory.Instance.Sender.StopProgram();
        ZentroSceneManager.Instance.ReturnToLastScene();
        Owner.Require<Button>().Interactable = true;
    }

    protected override void OnCreated() => Owner.Require<Button>().Clicked += OnExitButton;
}

/// <summary>Switches another object on as soon as its own is first shown.</summary>
internal sealed class ActiveObjectIfEditor : Component
{
    public required SceneObject ObjectToActive { get; init; }

    protected override void OnCreated() => ObjectToActive.Active = true;
}
