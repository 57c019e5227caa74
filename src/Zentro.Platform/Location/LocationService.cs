namespace Zentro.Platform.Location;

public enum LocationStatus { Stopped, Initializing, Running, Failed }

public interface ILocationService
{
    bool IsEnabledByUser { get; }

    LocationStatus Status { get; }

    /// <summary>Zeros until there is a fix.</summary>
    (float Latitude, float Longitude) LastPosition { get; }

    void Start();

    void Stop();
}

/// <summary>A desktop computer is never asked where it is.</summary>
public sealed class NoLocationService : ILocationService
{
    public bool IsEnabledByUser => false;

    public LocationStatus Status { get; private set; }

    public (float Latitude, float Longitude) LastPosition => default;

    public void Start() => Status = LocationStatus.Failed;

    public void Stop() => Status = LocationStatus.Stopped;
}
