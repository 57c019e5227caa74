using System.Globalization;
using System.Text.RegularExpressions;

namespace Zentro.Base.Core;

public enum PasswordCheckResult { Correct, NotIdentical, NotMeetRequirements }

public static partial class DataExtensions
{
    private const int ShortestPassword = 8;

    private const string LocalPart = """(?(")(".+?(?<!\\)"@)|(([0-9a-z]((\.(?!\.))|[-!#\$%&'\*\+/=\?\^`\{\}\|~\w])*)(?<=[0-9a-z])@))""";

    // The labels are matched atomically: they can be split in one way only, and trying others takes exponential time.
    private const string DomainPart = @"(?(\[)(\[(\d{1,3}\.){3}\d{1,3}\])|((?>[0-9a-z][-0-9a-z]*\.)+[a-z0-9][\-a-z0-9]{0,22}[a-z0-9]))";

    /// <summary>Fails with a <see cref="TimeoutException"/> when the time runs out first. The task itself goes on.</summary>
    public static Task TimeoutAfter(this Task task, TimeSpan timeout) => task.WaitAsync(timeout, Clock.Provider);

    /// <inheritdoc cref="TimeoutAfter(Task, TimeSpan)"/>
    public static Task<T> TimeoutAfter<T>(this Task<T> task, TimeSpan timeout) => task.WaitAsync(timeout, Clock.Provider);

    public static bool IsValidEmail(this string? email)
    {
        if (string.IsNullOrWhiteSpace(email))
            return false;

        try
        {
            return Email().IsMatch(WithAsciiDomain(email));
        }
        catch (ArgumentException refusal)
        {
            Log.Warning($"[ArgumentException]{refusal.Message}");
        }
        catch (RegexMatchTimeoutException timeout)
        {
            Log.Warning($"[IsValidEmail | RegexMatchTimeoutException]{timeout}");
        }

        return false;
    }

    public static PasswordCheckResult IsValidPassword(this string password, string confirmPassword)
    {
        if (password == confirmPassword)
            return password.Length >= ShortestPassword ? PasswordCheckResult.Correct : PasswordCheckResult.NotMeetRequirements;

        Log.Info("Passwords are NOT identical");
        return PasswordCheckResult.NotIdentical;
    }

    public static DateTime UnixTimestampToUtcDateTime(this long unixTimestamp) => DateTime.UnixEpoch.AddSeconds(unixTimestamp);

    public static DateTime UnixTimestampToLocalDateTime(this long unixTimestamp) =>
        unixTimestamp.UnixTimestampToUtcDateTime().ToLocalTime();

    /// <summary>Whole seconds from 1970 to the clock reading, whether that is local time or UTC.</summary>
    public static long TotalSeconds(this DateTime dateTime) => (dateTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    private static string WithAsciiDomain(string email) =>
        email.Split('@', 2) is [var name, { Length: > 0 } domain] ? $"{name}@{new IdnMapping().GetAscii(domain)}" : email;

    [GeneratedRegex($"^{LocalPart}{DomainPart}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 250)]
    private static partial Regex Email();
}
