/*
 * Carries events such as a purchase, a win, a lesson's end or a reset to the components that
 * implement the matching interface. Each class pairs a singleton with an inner machine: a public
 * call goes to the machine, which gets its listeners through the Get methods of the same object.
 * These search the scenes at each call, so listeners do not register. OnSceneLeaveStateMachine
 * differs from the rest, being global and speaking only when it is destroyed.
 */
using Zentro.Base.Core.StateMachines;

namespace Zentro.App.Core.StateMachines;

internal sealed class CoinsStateMachine : LocalSingleton<CoinsStateMachine>, IGetOnBuyCoins, IGetOnBuyNow
{
    private readonly CoinStateMachine machine;

    /// <summary>
    /// Passed twice because this object is the source of both kinds of listener.
    /// </summary>
    public CoinsStateMachine() => machine = new(this, this);

    public void BuyCoins() => machine.OnBuyCoins();

    public void BuyNow() => machine.OnBuyNow();

    public List<IOnBuyCoins> GetOnBuyCoinsList() => Scenes.FindAll<IOnBuyCoins>();

    public List<IOnBuyNow> GetOnBuyNowList() => Scenes.FindAll<IOnBuyNow>();
}

internal sealed class CustomerActionsStateMachine : LocalSingleton<CustomerActionsStateMachine>, IGetOnLevelStart
{
    private readonly CustomerActionStateMachine machine;

    public CustomerActionsStateMachine() => machine = new(this);

    public void OnLevelStart() => machine.OnLevelStart();

    public List<IOnLevelStart> GetOnLevelStartList() => Scenes.FindAll<IOnLevelStart>();
}

/// <summary>
/// A new scene gets a new instance and with it a new machine, so nothing the machine holds carries
/// over, unlike in SceneStateMachine.
/// </summary>
internal sealed class GameplayStateMachine : LocalSingleton<GameplayStateMachine>, IGetOnLose, IGetOnWin
{
    private readonly GameStateMachine machine;

    public GameplayStateMachine() => machine = new(this, this);

    public void Lose() => machine.Lose();

    public void Win() => machine.Win();

    public List<IOnLose> GetOnLoseItems() => Scenes.FindAll<IOnLose>();

    public List<IOnWin> GetOnWinItems() => Scenes.FindAll<IOnWin>();
}

internal sealed class InSceneResetableStateMachine : LocalSingleton<InSceneResetableStateMachine>, IGetSceneResetable
{
    /// <summary>
    /// Written with its namespace because the inner machine has the same name as this class, and
    /// the bare name would mean the class itself.
    /// </summary>
    private readonly Base.Core.StateMachines.InSceneResetableStateMachine machine;

    public InSceneResetableStateMachine() => machine = new(this);

    public void ResetInScene() => machine.SceneResetable();

    public List<IOnSceneResetable> GetSceneResetables() => Scenes.FindAll<IOnSceneResetable>();
}

internal sealed class LessonManagerStateMachine : LocalSingleton<LessonManagerStateMachine>, IGetOnLessonFinish, IGetOnLessonStart
{
    private readonly LessonStateMachine machine;

    public LessonManagerStateMachine() => machine = new(this, this);

    public void LessonFinish() => machine.LessonFinish();

    public void LessonStart() => machine.LessonStart();

    public List<IOnLessonFinish> GetOnLessonFinishList() => Scenes.FindAll<IOnLessonFinish>();

    public List<IOnLessonStart> GetOnLessonStartList() => Scenes.FindAll<IOnLessonStart>();
}

/// <summary>
/// Losing, winning and resetting a round are three separate calls, each with its own list of
/// listeners.
/// </summary>
internal sealed class RoundsStateMachine : LocalSingleton<RoundsStateMachine>, IGetOnLoseRound, IGetOnWinRound, IGetOnRoundResetable
{
    private readonly RoundStateMachine machine;

    public RoundsStateMachine() => machine = new(this, this, this);

    public void LoseRound() => machine.LoseRound();

    public void WinRound() => machine.WinRound();

    public void RoundResetable() => machine.RoundResetable();

    public List<IOnLoseRound> GetOnLoseRound() => Scenes.FindAll<IOnLoseRound>();

    public List<IOnWinRound> GetOnWinRound() => Scenes.FindAll<IOnWinRound>();

    public List<IOnRoundResetable> GetOnRoundResetable() => Scenes.FindAll<IOnRoundResetable>();
}

/// <summary>The first one lasts, and speaks when the run ends. Any further one speaks when its own scene is unloaded.</summary>
internal sealed class OnSceneLeaveStateMachine : GlobalSingleton<OnSceneLeaveStateMachine>, IGetSceneLeave
{
    /// <summary>
    /// The namespace is needed here too, as the inner machine shares this class's name.
    /// </summary>
    private readonly Base.Core.StateMachines.OnSceneLeaveStateMachine machine;

    public OnSceneLeaveStateMachine() => machine = new(this);

    public List<IOnSceneLeave> GetOnSceneLeaveItems() => Scenes.FindAll<IOnSceneLeave>();

    /// <summary>
    /// The base's OnCreated returns early for a second instance without keeping it across scenes,
    /// so that one is destroyed with its scene and gets here then. Limiting this call to the
    /// registered instance would silence it.
    /// </summary>
    protected override void OnDestroyed() => machine.OnSceneLeave();
}
