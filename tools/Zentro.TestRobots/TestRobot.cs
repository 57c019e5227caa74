namespace Zentro.TestRobots;

/// <summary>A robot on the far side of BlueZ. Bytes are written here as in "C2 3D 03 CD CE 9D". Any thread may use it.</summary>
public sealed class TestRobot
{
    private readonly TestAdapter adapter;
    private readonly List<PlannedFault> faults = [];

    internal TestRobot(TestAdapter adapter, string name, decimal firmware, SerialService service)
    {
        (this.adapter, Name, Firmware, Service) = (adapter, name, firmware, service);
        Device = new RobotDevice(adapter, this);
        Board = new Mainboard(this);
        Updater = new BootLoader(this);
    }

    public string Name { get; }

    public string Address { get; } = Air.NewAddress();

    public SerialService Service { get; }

    public string AdvertisedName => IsInUpdateMode ? (Firmware >= 2 ? "OTA2" : "OTA") : Name;

    public bool IsConnected => Air.Read(() => Device.IsConnected);

    public bool IsInUpdateMode { get; private set; }

    /// <summary>Switching it off drops its link, and it no longer advertises.</summary>
    public bool IsSwitchedOn
    {
        get;
        set => Air.Do(() =>
        {
            if (field == value)
                return;
            field = value;
            DropLink();
        });
    } = true;

    /// <summary>The mainboard's version.</summary>
    public decimal Firmware { get; set; }

    /// <summary>The version that it runs after taking an image; by default the same as before.</summary>
    public decimal? FirmwareAfterUpdate { get; set; }

    public int Mtu { get; set; } = 23;

    /// <summary>A longer write is refused, whatever the MTU.</summary>
    public int LongestValue { get; set; } = 512;

    public byte Battery { get; set; } = 80;

    public byte Sonar { get; set; } = 25;

    public byte SensorFlags { get; set; }

    public ushort Distance { get; set; }

    /// <summary>It still records what is written, but answers nothing.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Answers come in notifications of at most this many bytes.</summary>
    public int NotificationSize { get; set; } = 20;

    /// <summary>This many of the next answers get a wrong checksum.</summary>
    public int AnswersToCorrupt { get; set; }

    /// <summary>This many of the next answers are lost on the way.</summary>
    public int AnswersToLose { get; set; }

    /// <summary>Every well-formed frame that was written to it, oldest first.</summary>
    public IReadOnlyList<string> Written => Air.Read(Board.Frames.ToList);

    /// <summary>The slots, 100 to 104, that hold a sound.</summary>
    public IReadOnlyDictionary<int, (string Name, byte[] Bytes)> Sounds => Air.Read(() => Board.Sounds.ToDictionary());

    /// <summary>Links and update writes in order: "connected", "00", "image", "03".</summary>
    public IReadOnlyList<string> UpdateLog => Air.Read(Updater.Events.ToList);

    /// <summary>The last firmware image that it took to the end.</summary>
    public byte[]? InstalledImage => Air.Read(() => Updater.Installed);

    internal RobotDevice Device { get; }

    internal Mainboard Board { get; }

    internal BootLoader Updater { get; }

    internal TestRobot[] Targets { get; private set; } = [];

    /// <summary>The frames written to it that begin with a code, such as "B0".</summary>
    public IReadOnlyList<string> WrittenWith(string code) => [.. Written.Where(frame => frame.StartsWith(code, StringComparison.Ordinal))];

    public void ClearWritten() => Air.Do(Board.Frames.Clear);

    /// <summary>Its infrared shots come out of these robots, on whichever adapter. With none it misses.</summary>
    public void AimAt(params TestRobot[] targets) => Targets = targets;

    /// <summary>Reports an infrared hit, as if a robot whose name ends in these three letters had fired.</summary>
    public void Hit(int skill, int connectionId, string shooter) => Air.Do(() => Board.ReportHit((byte)skill, (byte)connectionId, shooter));

    /// <summary>Sends any bytes in one notification.</summary>
    public void Send(string bytes) => Send(Convert.FromHexString(bytes.Replace(" ", "")));

    public void Send(byte[] bytes) => Air.Do(() => Device.Notify(bytes));

    public void StoreSound(int slot, string name) => Air.Do(() => Board.Sounds[slot] = (name, []));

    /// <summary>Drops the link and advertises again.</summary>
    public void DropLink() => Air.Do(() =>
    {
        Device.Disconnect();
        Device.Advertise();
    });

    /// <summary>BlueZ drops it from its list, as it does half a minute after a scan.</summary>
    public void LetBlueZForget() => Air.Do(() => adapter.Server.RemoveAll(Device.Path));

    public void Restart(bool inUpdateMode = false) => Air.Do(() =>
    {
        IsInUpdateMode = inUpdateMode;
        DropLink();
    });

    /// <param name="times">How often the step fails.</param>
    /// <param name="after">How many writes of that step pass first.</param>
    public void FailAt(RobotStep step, Fault fault, int times = 1, int after = 0) =>
        Air.Do(() => faults.Add(new PlannedFault(step, fault) { Times = times, After = after }));

    internal Fault? TakeFault(RobotStep step)
    {
        if (faults.Find(planned => planned.Step == step && planned.Times > 0) is not { } due || due.After-- > 0)
            return null;

        due.Times--;
        return due.Fault;
    }

    internal void OnDisconnected()
    {
        Board.Reset();
        Updater.Reset();
    }

    private sealed record PlannedFault(RobotStep Step, Fault Fault)
    {
        public int Times { get; set; }
        public int After { get; set; }
    }
}
