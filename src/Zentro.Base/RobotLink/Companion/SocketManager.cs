using System.Text.Json;
using Zentro.Base.RobotLink.Blocks;

namespace Zentro.Base.RobotLink.Companion;

/// <summary>The link to the companion product, which owns the robot when it runs. Every event is raised on the main thread.</summary>
public sealed partial class SocketManager : IDisposable
{
    private static readonly TimeSpan FirstStatusTimeout = TimeSpan.FromMilliseconds(2500);

    private readonly RobotSoftVersion robotSoftVersion;
    private readonly LineFollowerActions? lineFollowerActions;
    private readonly CompanionClient client;
    private readonly CancellationTokenSource connectionTimer = new();
    private SocketConnectionState connectionState = SocketConnectionState.Disconnected;
    private ProgrammingEngine programmingEngine = ProgrammingEngine.None;

    /// <param name="withConnectionTimeout">Whether to report Disconnected and give up when no status comes in time.</param>
    public SocketManager(RobotSoftVersion softVersion, LineFollowerActions? lineFollowerActions, bool withConnectionTimeout)
    {
        robotSoftVersion = softVersion;
        this.lineFollowerActions = lineFollowerActions;
        client = new CompanionClient(Receive);
        if (withConnectionTimeout)
            GiveUpWithoutStatus().Forget();
    }

    /// <summary>Completes when every instruction so far has left.</summary>
    public Task AllSent { get; private set; } = Task.CompletedTask;

    public bool IsConnectionEstablished() => connectionState != SocketConnectionState.Disconnected;

    public ProgrammingEngine GetProgrammingEngineType() => programmingEngine;

    public void SendToDevice(SocketInstruction instruction, object jsonObject, string instructionId)
    {
        Log.Info($"sending: {jsonObject}");
        Log.Info($"sending id: {instructionId}");
        AllSent = client.Emit(JsonNamingPolicy.CamelCase.ConvertName($"{instruction}"), jsonObject, instructionId);
    }

    public void StopConnectionTimer() => connectionTimer.Cancel();

    /// <summary>Marks that the first screen of play has come; the names of connected robots are handled from the start anyway.</summary>
    public void AssignConnectedZentroNamesListener() => IsConnectedRobotNamesEventAssigned = true;

    public bool IsConnectedRobotNamesEventAssigned { get; private set; }

    public void Dispose()
    {
        StopConnectionTimer();
        client.Dispose();
    }

    private async Task GiveUpWithoutStatus()
    {
        await Clock.Delay(FirstStatusTimeout, connectionTimer.Token);

        // A status may have been handled between the timer's expiry and this turn of the main thread.
        if (connectionTimer.IsCancellationRequested)
            return;

        Guard.Raise(SocketConnectionChanged, SocketConnectionState.Disconnected);
        Dispose();
    }
}
