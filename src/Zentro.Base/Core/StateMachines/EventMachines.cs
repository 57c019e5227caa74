/*
 * Passes single events, such as a button press, a purchase, a win or the end of a lesson, to the
 * components that listen for them. Each method asks its provider for a list at the moment of the
 * call and tells the listeners one after another, in list order and on the caller's thread. An
 * empty list does nothing, and an exception from one listener keeps the later ones from being
 * told. Despite their names, these classes keep no state, so the caller decides when and in which
 * order events happen.
 */
namespace Zentro.Base.Core.StateMachines;

public sealed class ActionStateMachine(
    IGetOnOk onOk,
    IGetOnReconnecting onReconnecting,
    IGetOnCancel onCancel,
    IGetOnBack onBack,
    IGetOnRobotDisconnecting onRobotDisconnecting,
    IGetOnTryConnectAgain onTryConnectAgain)
{
    public void OKClick() => onOk.GetOnOkList().ForEach(listener => listener.OnOk());

    /// <summary>
    /// The listener's method is called OnReconnect, while the provider and the interface speak of
    /// Reconnecting.
    /// </summary>
    public void OnReconnecting() => onReconnecting.GetReconnectingList().ForEach(listener => listener.OnReconnect());

    public void OnCancel() => onCancel.GetOnCancelList().ForEach(listener => listener.OnCancel());

    public void OnBack() => onBack.GetOnBackList().ForEach(listener => listener.OnBack());

    public void OnRobotDisconnecting() =>
        onRobotDisconnecting.GetOnRobotDisconnectingList().ForEach(listener => listener.OnRobotDisconnecting());

    public void OnTryConnectAgain() => onTryConnectAgain.GetOnTryConnectAgainList().ForEach(listener => listener.OnTryConnectAgain());
}

public sealed class CoinStateMachine(IGetOnBuyCoins onBuyCoins, IGetOnBuyNow onBuyNow)
{
    public void OnBuyCoins() => onBuyCoins.GetOnBuyCoinsList().ForEach(listener => listener.OnBuyCoins());

    public void OnBuyNow() => onBuyNow.GetOnBuyNowList().ForEach(listener => listener.OnBuyNow());
}

public sealed class CustomerActionStateMachine(IGetOnLevelStart onLevelStart)
{
    public void OnLevelStart() => onLevelStart.GetOnLevelStartList().ForEach(listener => listener.OnLevelStart());
}

/// <summary>
/// The two outcomes are independent: calling one does not block the other or record a result.
/// </summary>
public sealed class GameStateMachine(IGetOnLose onLose, IGetOnWin onWin)
{
    public void Lose() => onLose.GetOnLoseItems().ForEach(listener => listener.OnLose());

    public void Win() => onWin.GetOnWinItems().ForEach(listener => listener.OnWin());
}

public sealed class InSceneResetableStateMachine(IGetSceneResetable sceneResetable)
{
    public void SceneResetable() => sceneResetable.GetSceneResetables().ForEach(listener => listener.OnSceneResetable());
}

/// <summary>
/// No lesson is remembered, so a finish without a start, or a second start, is passed on like any
/// other call.
/// </summary>
public sealed class LessonStateMachine(IGetOnLessonFinish onLessonFinish, IGetOnLessonStart onLessonStart)
{
    public void LessonFinish() => onLessonFinish.GetOnLessonFinishList().ForEach(listener => listener.OnLessonFinish());

    public void LessonStart() => onLessonStart.GetOnLessonStartList().ForEach(listener => listener.OnLessonStart());
}

public sealed class OnSceneLeaveStateMachine(IGetSceneLeave sceneLeave)
{
    public void OnSceneLeave() => sceneLeave.GetOnSceneLeaveItems().ForEach(listener => listener.OnSceneLeave());
}

/// <summary>
/// Ending a round does not reset it. A caller that wants the reset listeners told must call
/// RoundResetable itself.
/// </summary>
public sealed class RoundStateMachine(IGetOnLoseRound onLoseRound, IGetOnWinRound onWinRound, IGetOnRoundResetable onRoundResetable)
{
    public void LoseRound() => onLoseRound.GetOnLoseRound().ForEach(listener => listener.OnLoseRound());

    public void WinRound() => onWinRound.GetOnWinRound().ForEach(listener => listener.OnWinRound());

    public void RoundResetable() => onRoundResetable.GetOnRoundResetable().ForEach(listener => listener.OnRoundResetable());
}
