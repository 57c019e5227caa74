/*
 * Defines where the state machines get the components to tell, with one provider interface for
 * each moment and one listener interface as its element type. A machine receives its providers in
 * the constructor and asks them again each time the moment comes, so no machine holds on to a
 * list. The new list matters because the machines use List.ForEach, which throws when its list is
 * changed during the loop.
 */
namespace Zentro.Base.Core.StateMachines;

// A provider makes a new list at every call, so a listener may add or remove others while it is being told.

public interface IGetGameplayStart { List<IOnGameplayStart> GetOnGameplayStart(); }

/// <summary>
/// Asked when Gameplay is being left, whereas the start provider is asked when it is being entered.
/// The animation and pause pairs work the same way.
/// </summary>
public interface IGetGameplayChange { List<IOnGameplayChange> GetOnGameplayChangeList(); }

public interface IGetAnimateStart { List<IOnAnimateStart> GetAnimateStartList(); }

public interface IGetAnimateChange { List<IOnAnimateChange> GetAnimateChangeList(); }

public interface IGetPauseStart { List<IOnPause> GetOnPauseStartList(); }

public interface IGetPauseChange { List<IOnPauseChange> GetPauseChangeList(); }

public interface IGetOnOk { List<IOnOk> GetOnOkList(); }

public interface IGetOnReconnecting { List<IOnReconnecting> GetReconnectingList(); }

public interface IGetOnCancel { List<IOnCancel> GetOnCancelList(); }

public interface IGetOnBack { List<IOnBack> GetOnBackList(); }

public interface IGetOnRobotDisconnecting { List<IOnRobotDisconnecting> GetOnRobotDisconnectingList(); }

public interface IGetOnTryConnectAgain { List<IOnTryConnectAgain> GetOnTryConnectAgainList(); }

public interface IGetOnBuyCoins { List<IOnBuyCoins> GetOnBuyCoinsList(); }

public interface IGetOnBuyNow { List<IOnBuyNow> GetOnBuyNowList(); }

public interface IGetOnLevelStart { List<IOnLevelStart> GetOnLevelStartList(); }

public interface IGetOnWin { List<IOnWin> GetOnWinItems(); }

public interface IGetOnLose { List<IOnLose> GetOnLoseItems(); }

public interface IGetSceneResetable { List<IOnSceneResetable> GetSceneResetables(); }

public interface IGetOnLessonStart { List<IOnLessonStart> GetOnLessonStartList(); }

public interface IGetOnLessonFinish { List<IOnLessonFinish> GetOnLessonFinishList(); }

public interface IGetSceneLeave { List<IOnSceneLeave> GetOnSceneLeaveItems(); }

public interface IGetOnWinRound { List<IOnWinRound> GetOnWinRound(); }

public interface IGetOnLoseRound { List<IOnLoseRound> GetOnLoseRound(); }

public interface IGetOnRoundResetable { List<IOnRoundResetable> GetOnRoundResetable(); }
