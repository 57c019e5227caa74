/*
 * Waits for a robot's answer that arrives as an event, with a time limit. A For method subscribes
 * a listener that completes a task, and Await waits for that task, logs a timeout if there is a
 * message for it, and unsubscribes. The listener is in place when For returns, so call For first,
 * then send the command, then await the task; otherwise a quick answer could be missed. The time
 * runs from the call of For.
 */
namespace Zentro.Base.RobotLink;

/// <summary>How long an answer may take, and what is logged when it does not come.</summary>
public sealed record AnswerWait(int Milliseconds, string? TimeoutMessage = null)
{
    /// <summary>
    /// Has no message, so a timeout is not logged but still throws.
    /// </summary>
    public static AnswerWait Sensors { get; } = new(1000);

    internal static AnswerWait Color { get; } = new(5000, "Timeout SetColorAsync :");
    internal static AnswerWait Stop { get; } = new(5000, "Timeout StopAsync :");
    internal static AnswerWait IrSwitch { get; } = new(3000, "Timeout Enable IR Communication");
    internal static AnswerWait IrAction { get; } = new(1000);
    internal static AnswerWait Rename { get; } = new(3000, "Timeout SendRenameRecordAction");
    internal static AnswerWait SoundNames { get; } = new(10000, "Timeout GetRobotRecordedSoundNames");
    internal static AnswerWait SoundUpload { get; } = new(3000, "Timeout InitializeSoundUpload");
    internal static AnswerWait SoundReceived { get; } = new(300, "Timeout PlaySoundAsync with AfterReceiverMode :");
    internal static AnswerWait UserToken { get; } = new(1000, "Timeout GetUserTokenIdAsync");

    /// <summary>Waits for an event. The listener is removed however the wait ends.</summary>
    public Task For(Action<Action> subscribe, Action<Action> unsubscribe)
    {
        var answer = new TaskCompletionSource<bool>();
        // TrySetResult ignores a second event that arrives before the listener is removed, where
        // SetResult would throw.
        void Listen() => answer.TrySetResult(true);
        subscribe(Listen);
        return Await(answer.Task, () => unsubscribe(Listen));
    }

    /// <summary>Waits for an event whose argument matches. The listener is removed however the wait ends.</summary>
    public Task<T> For<T>(Action<Action<T>> subscribe, Action<Action<T>> unsubscribe, Predicate<T>? matches = null)
    {
        var answer = new TaskCompletionSource<T>();
        subscribe(Listen);
        return Await(answer.Task, () => unsubscribe(Listen));

        void Listen(T value)
        {
            // Without a predicate the first value is accepted. With one, values that do not match
            // are skipped and the wait goes on within the same limit.
            if (matches?.Invoke(value) != false)
                answer.TrySetResult(value);
        }
    }

    internal static AnswerWait SoundPlayed(int milliseconds) => new(milliseconds, "Timeout PlaySoundAsync with AfterCompleteMode:");

    /// <summary>
    /// The limit grows out of the movement itself, estimated from angle and speed, instead of being
    /// fixed.
    /// </summary>
    internal static AnswerWait Turn(int angle, int speed) =>
        new(MoveDurationEstimaion.EstimateHorizontalMoveDuration(angle, speed), "Timeout RotateAsync :");

    internal static AnswerWait Drive(int distance, int speed) =>
        new(MoveDurationEstimaion.EstimateVerticalMoveDuration(distance, speed) * 2000, "Timeout MoveVerticalAsync :");

    private async Task<T> Await<T>(Task<T> answer, Action unsubscribe)
    {
        try
        {
            // Measured on the application's clock, not directly on the system's.
            return await answer.WaitAsync(TimeSpan.FromMilliseconds(Milliseconds), Clock.Provider);
        }
        catch (TimeoutException) when (TimeoutMessage is not null)
        {
            // The exception is passed on after logging, so the caller has to handle a
            // TimeoutException with or without a message.
            Log.Error(TimeoutMessage);
            throw;
        }
        finally
        {
            unsubscribe();
        }
    }
}
