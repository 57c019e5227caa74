/*
 * Runs robot commands as blocks of a program: a block starts its commands together, waits for them
 * and then starts its end tasks. The robot blocks hand the caller's tasks to the base class and
 * append their own command, so one ExecuteAsync serves colour, sound and turn alike. A command is
 * held as a function, so nothing reaches the robot until ExecuteAsync calls it.
 */
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.Base.RobotLink.Blocks;

public interface IInterpreteTask
{
    Task ExecuteAsync(CancellationToken token);
}

public abstract class BaseBlockTask : IInterpreteTask
{
    public abstract Task ExecuteAsync(CancellationToken token);
}

/// <summary>Starts its commands together and, when all have ended in whatever way, its end tasks.</summary>
public class BaseActionBlockTask(List<Func<Task>> tasks, List<Func<Task>> tasksOnEnd) : BaseBlockTask
{
    private readonly List<Func<Task>> tasksOnEnd = Required(tasksOnEnd);

    /// <summary>
    /// The caller's list itself, not a copy, so a command that a block appends shows up there too.
    /// </summary>
    protected List<Func<Task>> Tasks { get; } = Required(tasks);

    /// <summary>Cancelling ends the wait and skips the end tasks. The commands themselves go on.</summary>
    public override async Task ExecuteAsync(CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        // An empty block ends here, without starting its end tasks.
        if (Tasks.Count == 0)
            return;

        var commands = Task.WhenAll(Tasks.ConvertAll(start => start()));
        // A failed command does not throw here, so the end tasks still start after it.
        await commands.WaitAsync(token)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        // The await above hides cancellation too, so it is raised here, before the end tasks can
        // start.
        token.ThrowIfCancellationRequested();
        EndOfBlock();
    }

    public void EndOfBlock() => tasksOnEnd.ForEach(start => start().ForgetTimeout());

    private static List<Func<Task>> Required(List<Func<Task>>? list) =>
        list ?? throw new ArgumentException("Null list of tasks attached. Use other constructor.");
}

public sealed class RobotColorChangeAsync : BaseActionBlockTask
{
    public RobotColorChangeAsync(IBluetoothColorAsync bt, ZentroColor color, List<Func<Task>> tasks) : base(tasks, []) =>
        Tasks.Add(() => bt.SetZentroColorAsync(color, CancellationToken.None, ConfirmationMode.AfterCompleted));
}

public sealed class RobotPlaySoundAsync : BaseActionBlockTask
{
    public RobotPlaySoundAsync(IBluetoothPlaySoundAsync bt, ZentroSound sound, List<Func<Task>> tasks, ConfirmationMode confirmationMode)
        : base(tasks, []) => Tasks.Add(() => bt.PlaySoundAsync(sound, CancellationToken.None, confirmationMode));
}

public sealed class RobotTurnAsync : BaseActionBlockTask
{
    public RobotTurnAsync(IBluetoothRotateAsync move, int angle, int speed, List<Func<Task>> tasks, List<Func<Task>> tasksOnEnd)
        : base(tasks, tasksOnEnd) => IncludeTask(move, angle, speed);

    /// <summary>
    /// The added turn runs only if it is in the list before ExecuteAsync reads it.
    /// </summary>
    public void IncludeTask(IBluetoothRotateAsync move, int angle, int speed) =>
        Tasks.Add(() => move.RotateAsync(angle, speed, CancellationToken.None));
}
