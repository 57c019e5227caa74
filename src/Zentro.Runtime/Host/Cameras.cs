namespace Zentro.Runtime;

public sealed record CameraDevice(uint Id, bool IsBackFacing);

/// <summary>The cameras that a host offers.</summary>
public interface ICameras
{
    IReadOnlyList<CameraDevice> Devices { get; }

    /// <summary>Asks the user where the system wants that, and tells whether the cameras may be used as of now.</summary>
    bool RequestPermission();

    /// <summary>Null when the camera cannot be opened.</summary>
    ICameraStream? Open(CameraDevice device, int width, int height);
}

public interface ICameraStream : IDisposable
{
    /// <summary>In pixels. Zero until the camera delivers.</summary>
    Vector2 PictureSize { get; }
}
