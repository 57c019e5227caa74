using Zentro.Platform.Bluetooth;
using Zentro.TestRobots;

namespace Zentro.Testing;

// Once a test has robots, every frame waits for the bus, so Pass and Until serve for anything that a robot does.
public partial class TestStage
{
    private TestAdapter? adapter;

    /// <summary>This computer's Bluetooth, started on first use. It lasts across <see cref="Restart"/>.</summary>
    public TestAdapter Bluetooth
    {
        get
        {
            if (adapter is null)
            {
                adapter = new TestAdapter();
                Options.Settings[BluetoothLEHardwareInterface.BusAddressSetting] = adapter.BusAddress;
                Stage.Options.Settings[BluetoothLEHardwareInterface.BusAddressSetting] = adapter.BusAddress;
            }

            return adapter;
        }
    }

    /// <summary>Switches a robot on within range. The next scan finds it.</summary>
    public TestRobot AddRobot(string name = "KVE12AB3", decimal firmware = 1.36m, SerialService service = SerialService.Second) =>
        Bluetooth.AddRobot(name, firmware, service);

    private void KeepUpWithRobots()
    {
        // Until the application is on the bus there is nobody to wait for.
        if (BluetoothLEHardwareInterface.IsInitializing)
            Thread.Sleep(10);
        adapter?.Flush();
    }
}
