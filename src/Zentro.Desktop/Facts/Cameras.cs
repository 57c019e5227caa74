/*
 * Lists the computer's cameras through SDL and opens one of them as a stream. The first listing
 * starts SDL's camera subsystem and the outcome is kept; Open does not start it, so it relies on a
 * device taken from an earlier listing.
 */
namespace Zentro.Desktop.Facts;

internal sealed unsafe class Cameras : ICameras
{
    private readonly Lazy<bool> isStarted = new(() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA));

    public IReadOnlyList<CameraDevice> Devices
    {
        get
        {
            using var ids = isStarted.Value ? SDL_GetCameras() : null;
            var devices = new List<CameraDevice>();
            // When the subsystem did not start or SDL gave no list, ids is null, the comparison is
            // false and the list stays empty.
            for (var i = 0; i < ids?.Count; i++)
                devices.Add(new((uint)ids[i], SDL_GetCameraPosition(ids[i]) == SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING));
            return devices;
        }
    }

    // A desktop asks the user by itself, when a camera is opened.
    public bool RequestPermission() => true;

    public ICameraStream? Open(CameraDevice device, int width, int height)
    {
        var format = new SDL_CameraSpec { width = width, height = height };
        var camera = SDL_OpenCamera((SDL_CameraID)device.Id, &format);
        if (camera is not null)
            return new Capture(camera);

        Log.Warning($"[Cameras] Cannot open camera {device.Id}: {SDL_GetError()}");
        return null;
    }

    private sealed class Capture(SDL_Camera* camera) : ICameraStream
    {
        public Vector2 PictureSize
        {
            get
            {
                SDL_CameraSpec format;
                // SDL knows no format until the use of the camera has been approved, so the size
                // is zero until then.
                return SDL_GetCameraFormat(camera, &format) ? new(format.width, format.height) : Vector2.Zero;
            }
        }

        public void Dispose() => SDL_CloseCamera(camera);
    }
}
