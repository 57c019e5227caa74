namespace Zentro.Desktop;

/// <summary>A reason not to start that the user can mend, told in one line.</summary>
internal sealed class LaunchException(string message, int exitCode = 1) : Exception(message.ReplaceLineEndings(" "))
{
    public const int BadUsage = 2;

    public int ExitCode => exitCode;
}
