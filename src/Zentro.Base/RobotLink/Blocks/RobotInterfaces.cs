/*
 * Splits the robot's commands into one interface for each ability, so that a block depends only on
 * the command it sends. Each call is a task that the block can await.
 */
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.Base.RobotLink.Blocks;

public interface IBluetoothColorAsync
{
    Task SetZentroColorAsync(ZentroColor color, CancellationToken token, ConfirmationMode confirmationMode);
}

public interface IBluetoothPlaySoundAsync
{
    Task PlaySoundAsync(ZentroSound sound, CancellationToken token, ConfirmationMode confirmationMode);
}

public interface IBluetoothRotateAsync
{
    Task RotateAsync(int angle, int speed, CancellationToken token);
}

public interface IBluetoothGetDistanceAsync
{
    Task<int> GetDistanceAsync(CancellationToken token);
}
