/*
 * Rolls towards the pointer given to Follow, one fixed step at a time, and stays within its
 * parent. Colours and other messages go to the observers that have signed up. Kill returns it to
 * the position it had at the start, and a reset also restores the first colour.
 */
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.Map;

/// <summary>The robot of the sample course. It rolls to wherever the board was last touched.</summary>
internal sealed class MapRobot : Component, ISubject, IColorInteraction, IKillable, IPlatformResetable
{
    private const float UnitsPerSecond = 420;
    private const string FirstColor = "lightblue";

    private readonly List<IPlatformObserver> observers = [];
    private string color = FirstColor;
    private Vector2 home;
    private Pointer? leader;

    public required RobotFigure Figure { get; init; }

    public void Follow(Pointer pointer) => leader = pointer;

    public void ShowColor(string colorName)
    {
        // The colour is stored before Tell, so an observer that asks for it gets the new one.
        Figure.SetColor(ColorList.GetDisplayColor(color = colorName));
        Tell(colorName);
    }

    public void Tell(string message) => observers.ForEach(observer => observer.Message(message));

    public string GetCurrentUsingColor() => color;

    public void SendObserver(IPlatformObserver observer) => observers.Add(observer);

    public void DeleteObserver(IPlatformObserver observer) => observers.Remove(observer);

    /// <summary>
    /// The leader goes too, or the next step would roll the robot back towards the pointer.
    /// </summary>
    public void Kill() => (Owner.Position, leader) = (home, null);

    public void ResetPlatform()
    {
        Kill();
        ShowColor(FirstColor);
    }

    protected override void OnStarted() => home = Owner.Position;

    protected override void OnFixedStep()
    {
        if (leader is null || Owner.Parent is not { } board)
            return;

        // On a board 1000 wide, a robot 100 wide may go 450 to either side of the middle.
        var reach = (board.Size - Owner.Size) / 2;
        var way = Vector2.Clamp(board.ToLocal(leader.Position), -reach, reach) - Owner.Position;
        // Math.Min keeps it from overshooting: with 84 to go and a step of 0.02 seconds it covers
        // 8.4, a tenth of the way.
        Owner.Position += way * Math.Min(1, UnitsPerSecond * Clock.FixedStep / way.Length());
    }
}
