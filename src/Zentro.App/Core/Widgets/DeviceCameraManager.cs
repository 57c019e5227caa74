/*
 * Asks for permission, picks a camera and keeps its stream until the component is destroyed.
 * OpenAsync reports a refusal and a missing camera by separate exceptions, and cancellation by the
 * usual one. The adjuster reads the manager's stream on each frame, so it needs no signal when the
 * camera opens.
 */
namespace Zentro.App.Core.Widgets;

internal sealed class NoCameraPermissionException() : Exception("The camera may not be used.");

internal sealed class NoCameraFoundException() : Exception("There is no camera that can be opened.");

/// <summary>Opens the device's camera, the back one by choice, and holds it for as long as the component lives.</summary>
internal sealed class DeviceCameraManager : Component
{
    private const int PermissionRetries = 2;

    public ICameras? Cameras { get; init; } = Stage.Current.Options.Cameras;

    public ICameraStream? Camera { get; private set; }

    public async Task OpenAsync(CancellationToken cancellation)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(cancellation, Lifetime);
        var cameras = Cameras ?? throw new NoCameraFoundException();
        // Asks up to three times with a one-second wait between, so a refusal surfaces after about
        // two seconds.
        for (var retries = 0; !cameras.RequestPermission(); retries++)
        {
            if (retries == PermissionRetries)
                throw new NoCameraPermissionException();
            await Clock.Delay(TimeSpan.FromSeconds(1), ended.Token);
        }

        // Permission granted at the first request skips the wait and its cancellation check.
        // Without this line a stream could be opened after the component's end, when nothing would
        // dispose it.
        ended.Token.ThrowIfCancellationRequested();
        var devices = cameras.Devices;
        var chosen = devices.LastOrDefault(device => device.IsBackFacing) ?? devices.FirstOrDefault() ?? throw new NoCameraFoundException();
        Camera ??= cameras.Open(chosen, 1280, 720) ?? throw new NoCameraFoundException();
    }

    protected override void OnDestroyed() => Camera?.Dispose();
}

/// <summary>Keeps its object in the proportions of the camera's picture.</summary>
internal sealed class DeviceCameraAdjuster : Component
{
    public required DeviceCameraManager Manager { get; init; }

    protected override void OnFrame()
    {
        // The pattern fails until there is a stream with a height above zero, which also rules out
        // a division by zero. A 1280 by 720 picture at height 360 gives width 640.
        if (Manager is { IsAlive: true, Camera.PictureSize: { Y: > 0 } size })
            Owner.Width = Owner.Height * size.X / size.Y;
    }
}
