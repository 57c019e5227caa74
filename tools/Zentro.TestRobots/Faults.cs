namespace Zentro.TestRobots;

/// <summary>The two serial services that robots are built with.</summary>
public enum SerialService { First, Second }

/// <summary>A moment at which a robot can be made to fail.</summary>
public enum RobotStep { Connect, Command, SoundData, EnterUpdateMode, BeginImage, ImageData, EndImage, UnknownControl }

public enum Fault
{
    DropLink,
    SwitchOff,

    /// <summary>Refuses the write with status 3.</summary>
    NotPermitted,

    /// <summary>Refuses the write with another status.</summary>
    Error,

    /// <summary>Never answers the write.</summary>
    Stall,

    /// <summary>Confirms the write and does nothing.</summary>
    Ignore,
}
