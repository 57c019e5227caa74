/*
 * Passes events and user properties to the platform's analytics service, provided that the account
 * manager exists and reports Firebase as available. Callers need no check of their own, because
 * without a service the calls do nothing.
 */
using Zentro.Platform.Messaging;

namespace Zentro.App.Accounts;

internal static class FirebaseAnalyticsPropsEvents
{
    public const string PropLoggedIn = "logged_in";
    public const string PropRobotSoftVersion = "robot_soft_version";
    public const string PropRobotDeviceType = "robot_device_type";
    public const string EventUserDeletedAccount = "user_deleted_account";
    public const string EventRobotConnected = "robot_connected";
    public const string EventRobotUpdateSuccess = "robot_update_success";
    public const string EventRobotUpdateRetry = "robot_update_retry";
    public const string EventRobotUpdateFailed = "robot_update_failed";
}

/// <summary>What is reported before the account start-up has finished, or without Firebase, is dropped.</summary>
internal static class FirebaseAnalyticsReporter
{
    /// <summary>
    /// Evaluated anew for each call, so reports begin to get through as soon as FirebaseAvailable
    /// turns true. The pattern also fails when Existing is null.
    /// </summary>
    private static IEventReports? Service => AccountManager.Existing is { FirebaseAvailable: true } ? EventReports.Service : null;

    public static void SetUserProperty(string name, string property) => Service?.SetUserProperty(name, property);

    public static void LogEvent(string name, EventParameter? parameter = null) => Service?.LogEvent(name, parameter);

    /// <summary>
    /// Wraps the pair in one EventParameter and goes through the overload above, which drops it if
    /// there is no service.
    /// </summary>
    public static void LogEvent(string name, string parameterName, string paramValue) => LogEvent(name, new(parameterName, paramValue));
}
