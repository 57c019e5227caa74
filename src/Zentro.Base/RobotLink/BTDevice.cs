namespace Zentro.Base.RobotLink;

public enum ZentroDeviceType { Internal, Education, Customer, Ota }

/// <summary>A robot that a scan has found.</summary>
public sealed class BTDevice(string address, string name)
{
    private const int ShortNameLength = 3;

    public string Address => address;

    /// <summary>It changes when the robot restarts into update mode.</summary>
    public string Name { get; set; } = name.Trim();

    /// <summary>The mainboard's firmware version, once it has been read.</summary>
    public float SoftVersion { get; set; } = RobotSoftVersion.Unreadable;

    public string ShortName => Name.Length < ShortNameLength ? "zentro" : Name[^ShortNameLength..];

    public ZentroDeviceType ZentroType => Name.ToUpperInvariant() switch
    {
        var upper when SpecialZentroNames.IsSingaporeanEduName(upper) => ZentroDeviceType.Education,
        ['K', 'V', 'I', ..] => ZentroDeviceType.Internal,
        ['K', 'V', 'E', ..] => ZentroDeviceType.Education,
        _ => IsOta() ? ZentroDeviceType.Ota : ZentroDeviceType.Customer,
    };

    public string GetShortName() => Name == "OTA2" ? Name : ShortName;

    /// <summary>Whether the robot is in firmware-update mode.</summary>
    public bool IsOta() => Name is "OTA" or "OTA2";

    public override string ToString() => $"address: {Address}, name: {Name}";
}

/// <summary>The robots of a scan in the order found. They are told apart by name.</summary>
public sealed class BTDevicesList
{
    public List<BTDevice> List { get; private set; } = [];

    public void Add(BTDevice device)
    {
        if (!List.Exists(listed => listed.Name == device.Name))
            List.Add(device);
    }

    public void Clear() => List = [];
}
