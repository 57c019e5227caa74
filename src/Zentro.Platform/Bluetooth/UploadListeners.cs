namespace Zentro.Platform.Bluetooth;

/// <summary>
/// Every shown component with this interface hears how a firmware upload goes. A failure arrives as a failed write result,
/// see <see cref="BluetoothLEHardwareInterface.SubscribeUpdateEvents"/>.
/// </summary>
public interface IFirmwareUploadListener
{
    /// <param name="progressInfo">Bytes written and bytes in all: "120;3400".</param>
    void SetProgress(string progressInfo);

    void UpdateFinished(string status);
}

/// <summary>Every shown component with this interface hears how a sound upload goes. It ends as either finished or failed.</summary>
public interface ISoundUploadListener
{
    /// <param name="progressInfo">Bytes written and bytes in all: "150;600".</param>
    void SetUploadSoundProgress(string progressInfo);

    void UploadSoundFinished(string status);

    void UploadSoundFailed(string reason);
}
