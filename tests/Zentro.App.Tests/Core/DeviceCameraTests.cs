/*
 * Opens a camera through DeviceCameraManager and checks which one is chosen, how many refusals of
 * permission are borne and that the camera is closed with its owner. The nested Cameras serves as
 * both the device list and the opened stream, so its Opened property tells the test which camera
 * is in use.
 */
using Zentro.App.Core.Widgets;

namespace Zentro.App.Tests.Core;

public sealed class DeviceCameraTests
{
    /// <summary>
    /// With "front back back front" the last back camera has id 2; without a back camera, id 0 is
    /// taken. Two refusals still leave a third request, three do not.
    /// </summary>
    [Theory]
    [InlineData(2, "front back back front", "2")]
    [InlineData(0, "front front", "0")]
    [InlineData(3, "back", nameof(NoCameraPermissionException))]
    [InlineData(0, "", nameof(NoCameraFoundException))]
    public void The_last_back_camera_is_opened_within_three_requests_for_permission(int refusals, string facings, string outcome)
    {
        using var stage = TestStage.Start();
        var cameras = new Cameras(refusals, facings.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var manager = stage.Show(new SceneObject("Camera").Attach(new DeviceCameraManager { Cameras = cameras }));

        var opening = manager.OpenAsync(CancellationToken.None);
        stage.Until(() => opening.IsCompleted);

        // A failed task wraps its error in an AggregateException, hence InnerException. On success
        // the opened id is compared instead.
        Assert.Equal(outcome, opening.Exception?.InnerException?.GetType().Name ?? $"{cameras.Opened}");
        manager.Owner.DestroyNow();
        Assert.Null(cameras.Opened);
    }

    private sealed class Cameras(int refusals, string[] facings) : ICameras, ICameraStream
    {
        public IReadOnlyList<CameraDevice> Devices => [.. facings.Select((facing, id) => new CameraDevice((uint)id, facing == "back"))];
        public Vector2 PictureSize => new(1280, 720);
        public uint? Opened { get; private set; }

        /// <summary>
        /// Counts down at each call: with 2 refusals the calls see 2, 1 and 0, so the third is
        /// granted.
        /// </summary>
        public bool RequestPermission() => refusals-- <= 0;
        public void Dispose() => Opened = null;

        public ICameraStream Open(CameraDevice device, int width, int height)
        {
            Opened = device.Id;
            return this;
        }
    }
}
