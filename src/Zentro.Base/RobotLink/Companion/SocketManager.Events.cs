/*
 * Takes the events that CompanionClient delivers on the main thread and turns them into the typed
 * events and the stored state of SocketManager. Receive is the listener given to the client: it
 * offers an event first to ReceiveSignal, whose events may come without a payload, and then to
 * ReceiveData, which needs text. Payload does the parsing and throws on what it can't read, and
 * Receive drops that event with a log entry. The connection state, the main board's version and
 * the programming engine are stored; other events go on to subscribers or to the line follower's
 * actions.
 */
using System.Text.Json;
using Zentro.Base.Core.Ciphers;
using Zentro.Base.Core.Translation;
using Zentro.Base.RobotLink.Frames;

namespace Zentro.Base.RobotLink.Companion;

public sealed partial class SocketManager
{
    public event Action<SocketConnectionState>? SocketConnectionChanged;
    public event Action<byte[]>? SensorsReceived;
    public event Action<byte[]>? IrSensorReceived;
    public event Action<byte[]>? DistanceTravelledReceived;
    public event Action<byte[]>? ZentroRecordedSoundNamesReceived;

    /// <summary>With the id of the instruction, when the companion product names one.</summary>
    public event Action<string?>? InstructionCompleted;

    public event Action<DeviceLanguage>? LanguageChanged;
    public event Action<(int Width, int Height)>? ResolutionChanged;
    public event Action<KoraviaAnalyticsData>? AnalyticsDataRecived;

    /// <summary>With the deciphered account data, or none when it does not decipher.</summary>
    public event Action<string?>? UserSignedIn;

    public event Action? UserSignedOut;
    public event Action<string?>? UserTokenReceived;
    /// <summary>
    /// Raised for robotConnected and also for the first entry of a connectedRobots list, so the
    /// same robot may be announced more than once.
    /// </summary>
    public event Action<SocketRobot>? RobotConnected;
    public event Action<SocketRobot>? RobotDisconnected;

    private void Receive(string eventName, Payload payload)
    {
        try
        {
            if (!ReceiveSignal(eventName, payload) && payload.Text is not null)
                ReceiveData(eventName, payload);
        }
        catch (Exception unreadable) when (unreadable is FormatException or JsonException)
        {
            // The readers run before anything is raised or assigned, so a payload that fails to
            // parse has reached no subscriber and has left the stored values as they were.
            Log.Error($"[SocketManager | {eventName}] Dropped an unreadable payload: {unreadable.Message}");
        }
    }

    /// <summary>The events that mean something even without a payload.</summary>
    private bool ReceiveSignal(string eventName, Payload payload)
    {
        switch (eventName)
        {
            // CompanionClient posts this name itself when an established session ends; attempts
            // that never connected post nothing.
            case CompanionClient.DisconnectEvent:
                ChangeState(SocketConnectionState.Disconnected);
                return true;
            case "softVersion":
                // A missing payload marks the version as unreadable, while text that is no number
                // throws and keeps the earlier version.
                robotSoftVersion.MainboardVersion = payload.Text is null ? RobotSoftVersion.Unreadable : payload.AsNumber();
                return true;
            case "instructionCompleted":
                Log.Info($"instructionCompleted: {payload.Text}");
                Guard.Raise(InstructionCompleted, payload.Text);
                return true;
            case "lineFollowerCompleted":
                lineFollowerActions?.Invoke();
                return true;
            case "userSignedOut":
                Log.Info("[SocketManager | userSignedOut] User signed out");
                Guard.Raise(UserSignedOut);
                return true;
            case "userToken":
                Log.Info(payload.Text is null
                    ? "[SocketManager | userToken] Received null token, so user is not signed in in Koravia."
                    : "[SocketManager | userToken] Received user token ID.");
                Guard.Raise(UserTokenReceived, payload.Text);
                return true;
            default:
                return false;
        }
    }

    private void ReceiveData(string eventName, Payload payload)
    {
        switch (eventName)
        {
            case "status":
                // Names and numbers are both accepted, so "Connected" and "2" mean the same, while
                // "7" names no member and throws. Parsing comes first, so an unreadable status
                // leaves the connection timer running.
                var status = payload.AsMember<SocketConnectionState>();
                // A readable status, even Disconnected, keeps GiveUpWithoutStatus from disposing
                // the link.
                StopConnectionTimer();
                ChangeState(status);
                break;
            case "programming":
                programmingEngine = payload.AsMember<ProgrammingEngine>();
                break;
            case "language":
                Guard.Raise(LanguageChanged, payload.AsMember<DeviceLanguage>(ignoreCase: true));
                break;
            case "resolution":
                Guard.Raise(ResolutionChanged, payload.As<Resolution>() is { IsPossible: true } size
                    ? (size.Width, size.Height)
                    : throw new FormatException("No window can have that size."));
                break;
            case "customAnalyticsData":
                Guard.Raise(AnalyticsDataRecived, payload.As<KoraviaAnalyticsData>());
                break;
            case "rawSensors":
                Guard.Raise(SensorsReceived, payload.AsSensorsFrame());
                break;
            case "distanceTravelled":
                Guard.Raise(DistanceTravelledReceived, payload.AsFrame(DataFramesPreambles.DistanceTravelled));
                break;
            case "irResponse":
                Log.Info($"{payload.Text}");
                Guard.Raise(IrSensorReceived, payload.AsFrame(DataFramesPreambles.IrSensor));
                break;
            case "soundNames":
                Log.Info($"{payload.Text}");
                Guard.Raise(ZentroRecordedSoundNamesReceived, payload.AsFrame(DataFramesPreambles.RecorderSoundNames));
                break;
            case "userSignedIn":
                Log.Info("[SocketManager | userSignedIn] User signed in");
                Guard.Raise(UserSignedIn, AesExtended.Decrypt(payload.Text!, false));
                break;
            case "connectedRobots":
                Log.Info($"[connectedRobots] {payload.Text}");
                // Just the first robot of the list is announced, and an empty list raises nothing.
                // The element goes back to text so that As applies its strict checks to it.
                if (payload.As<JsonElement[]>() is [var first, ..])
                    Guard.Raise(RobotConnected, new Payload(first.GetRawText()).As<SocketRobot>());
                break;
            case "robotConnected" or "robotDisconnected":
                Log.Info($"[{eventName}] {payload.Text}");
                Guard.Raise(eventName == "robotConnected" ? RobotConnected : RobotDisconnected, payload.As<SocketRobot>());
                break;
        }
    }

    private void ChangeState(SocketConnectionState state)
    {
        // Stored before the raise, so a subscriber that asks IsConnectionEstablished gets the new
        // answer. A status equal to the last one is raised again.
        connectionState = state;
        Guard.Raise(SocketConnectionChanged, state);
    }

    private sealed record Resolution(int Width, int Height)
    {
        private const int LongestSide = 16384;

        /// <summary>
        /// Both ends count: 1 and 16384 pass, 0 and 16385 don't, and ReceiveData turns a refusal
        /// into a FormatException.
        /// </summary>
        public bool IsPossible => Width is > 0 and <= LongestSide && Height is > 0 and <= LongestSide;
    }
}
