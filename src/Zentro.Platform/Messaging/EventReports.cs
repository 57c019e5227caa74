namespace Zentro.Platform.Messaging;

public sealed record EventParameter(string Name, string Value);

/// <summary>A service that counts events and describes its users by properties.</summary>
public interface IEventReports
{
    void SetUserProperty(string name, string value);

    void LogEvent(string name, EventParameter? parameter);
}

public static class EventReports
{
    public const string EventLogin = "login";
    public const string EventSignUp = "sign_up";

    private static readonly PerRun<IEventReports?> Installed = new();

    /// <summary>Firebase Analytics has no desktop library, so the desktop host installs none.</summary>
    public static IEventReports? Service
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }
}
