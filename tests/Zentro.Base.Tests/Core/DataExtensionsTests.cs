/*
 * Checks the helpers for addresses, passwords and time stamps with plain values, and those for
 * delays and time-outs on a TestStage, where Pass moves the clock and no real waiting is needed.
 */
using Zentro.Base.Core;

namespace Zentro.Base.Tests.Core;

public sealed class DataExtensionsTests
{
    /// <summary>
    /// The last part of the domain may have 2 to 24 letters: the longest valid case has 24, the
    /// next one 25. A domain in other letters is judged after its conversion to ASCII.
    /// </summary>
    [Theory]
    [InlineData("Mia.O'Neil+robot@school.example.org", true)]
    [InlineData("\"mia rose\"@example.org", true)]
    [InlineData("mia@школа.рф", true)]
    [InlineData("mia@[10.0.0.1]", true)]
    [InlineData("mia@example.abcdefghijklmnopqrstuvwx", true)]
    [InlineData("mia@example.abcdefghijklmnopqrstuvwxy", false)]
    [InlineData("mia@example.o", false)]
    [InlineData("mia.@example.org", false)]
    [InlineData("mia..rose@example.org", false)]
    [InlineData("mia@example..org", false)]
    [InlineData("mia@", false)]
    [InlineData("  ", false)]
    [InlineData(null, false)]
    public void An_address_is_checked_in_its_ascii_form(string? address, bool isValid) => Assert.Equal(isValid, address.IsValidEmail());

    /// <summary>
    /// In the third case the passwords differ and are too short as well; NotIdentical must win, so
    /// the comparison comes before the length.
    /// </summary>
    [Theory]
    [InlineData("12345678", "12345678", PasswordCheckResult.Correct)]
    [InlineData("1234567", "1234567", PasswordCheckResult.NotMeetRequirements)]
    [InlineData("abc", "ABC", PasswordCheckResult.NotIdentical)]
    public void A_password_must_match_and_be_long_enough(string password, string confirmation, PasswordCheckResult result) =>
        Assert.Equal(result, password.IsValidPassword(confirmation));

    /// <summary>
    /// Half a second before the epoch gives 0, where rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData(1900, 1)]
    [InlineData(-500, 0)]
    public void Time_stamps_are_cut_towards_zero(int milliseconds, long seconds) =>
        Assert.Equal(seconds, DateTime.UnixEpoch.AddMilliseconds(milliseconds).TotalSeconds());

    [Fact]
    public void Delays_and_time_outs_run_on_the_application_clock()
    {
        using var stage = TestStage.Start();
        var endless = TaskHelpers.Delay(-1);
        var late = endless.TimeoutAfter(TimeSpan.FromSeconds(30));
        var inTime = TaskHelpers.Delay(29_000).TimeoutAfter(TimeSpan.FromSeconds(30));

        // At 28.9 seconds both wait; at 29.1 the inner delay has ended within its limit; at 30.1
        // the endless one has timed out.
        stage.Pass(28.9);
        Assert.False(inTime.IsCompleted || late.IsCompleted);
        stage.Pass(0.2);
        stage.Settle(() => inTime.IsCompletedSuccessfully);
        stage.Pass(1);

        Assert.Equal("The operation has timed out.", Assert.Throws<TimeoutException>(() => stage.Await(late)).Message);
        // A time-out ends the wait but leaves the task it waited for running.
        Assert.False(endless.IsCompleted);
        Assert.Throws<ArgumentOutOfRangeException>("millisecondsDelay", () => TaskHelpers.Delay(-2).Forget());
    }
}
