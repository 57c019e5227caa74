/*
 * Passes the user's choice in a dialog on to the components of the scene. Each click method calls
 * the inner machine, which was given this object as its source of listeners and gets them through
 * the Get methods. The scene is searched at each such call, so a component takes part by
 * implementing the interface and needs no registration.
 */
using Zentro.Base.Core.StateMachines;

namespace Zentro.App.Core.StateMachines;

/// <summary>Tells the scene what the user chose in a dialog.</summary>
internal sealed class ActionsStateMachine : LocalSingleton<ActionsStateMachine>,
    IGetOnOk, IGetOnReconnecting, IGetOnCancel, IGetOnBack, IGetOnRobotDisconnecting, IGetOnTryConnectAgain
{
    private readonly ActionStateMachine machine;

    /// <summary>
    /// The same object is passed six times, once for each interface through which the machine asks
    /// for listeners.
    /// </summary>
    public ActionsStateMachine() => machine = new(this, this, this, this, this, this);

    public void OkClicked() => machine.OKClick();

    public void OnReconnecting() => machine.OnReconnecting();

    public void OnCancel() => machine.OnCancel();

    public void OnBack() => machine.OnBack();

    public void OnRobotDisconnecting() => machine.OnRobotDisconnecting();

    public void OnTryConnectAgain() => machine.OnTryConnectAgain();

    public List<IOnOk> GetOnOkList() => Scenes.FindAll<IOnOk>();

    public List<IOnReconnecting> GetReconnectingList() => Scenes.FindAll<IOnReconnecting>();

    public List<IOnCancel> GetOnCancelList() => Scenes.FindAll<IOnCancel>();

    /// <summary>
    /// Fetches every component first so that the log can give their number, then filters. With 40
    /// components of which 2 implement IOnBack, it logs 40 and returns 2.
    /// </summary>
    public List<IOnBack> GetOnBackList()
    {
        var components = Scenes.FindAll<Component>();
        Log.Info($"Objects in scene: {components.Count}");
        return [.. components.OfType<IOnBack>()];
    }

    public List<IOnRobotDisconnecting> GetOnRobotDisconnectingList() => Scenes.FindAll<IOnRobotDisconnecting>();

    public List<IOnTryConnectAgain> GetOnTryConnectAgainList() => Scenes.FindAll<IOnTryConnectAgain>();
}
