/*
 * Runs blocks against a robot played by the test class itself. Both interface methods hand out the
 * same pending task, so a test decides when and how the robot answers by completing that one
 * source. xUnit makes a new instance for each case, so a completed source never carries over.
 */
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Blocks;

namespace Zentro.Base.Tests.RobotLink;

public sealed class BlockTests : IBluetoothRotateAsync, IBluetoothGetDistanceAsync
{
    private readonly TaskCompletionSource<int> robot = new();

    Task IBluetoothRotateAsync.RotateAsync(int angle, int speed, CancellationToken token) => robot.Task;

    Task<int> IBluetoothGetDistanceAsync.GetDistanceAsync(CancellationToken token) => robot.Task;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void End_tasks_follow_even_a_failed_command_but_not_a_cancelled_block(bool cancels)
    {
        using var stage = TestStage.Start();
        using var cancellation = new CancellationTokenSource();
        var ended = false;
        var run = new RobotTurnAsync(this, 360, 100, [], [() => Task.FromResult(ended = true)]).ExecuteAsync(cancellation.Token);
        stage.Step();
        Assert.False(ended);

        if (cancels)
            cancellation.Cancel();
        // The failure comes after the cancellation, so in the cancelled case the block must end as
        // Canceled instead of treating the timeout as a finished turn.
        robot.SetException(new TimeoutException());
        stage.Settle(() => run.IsCompleted);

        Assert.Equal((!cancels, cancels ? TaskStatus.Canceled : TaskStatus.RanToCompletion), (ended, run.Status));
    }

    /// <summary>
    /// The robot answers 64 cm. 25 inches are 63.5 cm and still count as equal, 64 is not greater
    /// than 64, and an undefined comparer holds for nothing.
    /// </summary>
    [Theory]
    [InlineData(Comparers.isEqual, 25, MeasureSystemType.Imperial, true)]
    [InlineData(Comparers.isGreater, 64, MeasureSystemType.Metric, false)]
    [InlineData((Comparers)9, 0, MeasureSystemType.Metric, false)]
    public void A_sensor_block_compares_in_centimetres(Comparers comparer, int distance, MeasureSystemType units, bool holds)
    {
        using var stage = TestStage.Start();
        robot.SetResult(64);
        Assert.Equal(holds, stage.Await(new GetDistanceFromObstacleAsync(this, comparer, distance, units, default).IsValidAsync()));
    }
}
