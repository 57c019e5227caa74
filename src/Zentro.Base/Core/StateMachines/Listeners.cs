/*
 * Defines what a component implements to be told of a moment in the game. The providers return
 * lists of these interfaces and the state machines call the single method of each entry, so a
 * component that implements several interfaces hears several moments.
 */
namespace Zentro.Base.Core.StateMachines;

// Nothing subscribes: a component hears a moment by implementing its interface and being shown when the moment comes.

public interface IOnGameplayStart { void OnGameplayStart(); }

/// <summary>
/// Heard on the way out of Gameplay, before the next state's listeners, and also when Gameplay is
/// entered again.
/// </summary>
public interface IOnGameplayChange { void OnGameplayChange(); }

public interface IOnAnimateStart { void OnAnimateStart(); }

public interface IOnAnimateChange { void OnAnimateChange(); }

/// <summary>
/// Called before CurrentState becomes Pause, so a listener that reads the state here still finds
/// the previous one.
/// </summary>
public interface IOnPause { void OnPause(); }

public interface IOnPauseChange { void OnPauseChange(); }

public interface IOnOk { void OnOk(); }

public interface IOnReconnecting { void OnReconnect(); }

public interface IOnCancel { void OnCancel(); }

public interface IOnBack { void OnBack(); }

public interface IOnRobotDisconnecting { void OnRobotDisconnecting(); }

public interface IOnTryConnectAgain { void OnTryConnectAgain(); }

public interface IOnBuyCoins { void OnBuyCoins(); }

public interface IOnBuyNow { void OnBuyNow(); }

public interface IOnLevelStart { void OnLevelStart(); }

public interface IOnWin { void OnWin(); }

public interface IOnLose { void OnLose(); }

public interface IOnSceneResetable { void OnSceneResetable(); }

public interface IOnLessonStart { void OnLessonStart(); }

public interface IOnLessonFinish { void OnLessonFinish(); }

public interface IOnSceneLeave { void OnSceneLeave(); }

public interface IOnWinRound { void OnWinRound(); }

public interface IOnLoseRound { void OnLoseRound(); }

public interface IOnRoundResetable { void OnRoundResetable(); }
