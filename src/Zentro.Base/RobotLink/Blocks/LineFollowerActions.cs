namespace Zentro.Base.RobotLink.Blocks;

/// <summary>Something that an interpreter of robot programs is told.</summary>
public abstract record Command;

public sealed record InterpreterNegativeStandBy : Command;

public delegate void Messages(List<Command> commands);

public sealed class LineFollowerActions
{
    /// <summary>Hears once that the robot has stopped following a line.</summary>
    public Messages? OnLineFollowerEnded { get; set; }

    public void Invoke()
    {
        var listener = OnLineFollowerEnded;
        OnLineFollowerEnded = null;
        listener?.Invoke([new InterpreterNegativeStandBy()]);
    }
}
