/*
 * Turns the skill engine's events into changes on the player's own panel, limits on the drive
 * controls, and messages to the room. FollowEngine connects the handlers once, while the screen is
 * being created. Health and effect handlers update the local panel first and then send the same
 * change out, so other screens can mirror it. Wheel and tornado handlers work on shared driving
 * state, the static StopSending switch and the Movement singleton, and must leave a knocked-out
 * player's controls blocked.
 */
using Zentro.App.Fight.Gameplay.Controls;
using Zentro.App.Fight.Gameplay.Skills;
using Zentro.App.Play.Driving;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Blocks;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Modes;

// What the engine's events do to this player's panel, controls and robot.
internal abstract partial class ZentroWarGameplayManagerBase
{
    private FightAnalog Drive => FightPanelManager.DrivePanel;

    /// <summary>Shows or hides an effect on this player's panel.</summary>
    /// <returns>Its position there, for the other screens to mirror.</returns>
    protected abstract int ShowOwnEffect(Sprite picture, ZentroSkillType type, bool isActive);

    protected void SetReverseDirection(bool isReversed) => Drive.SetReverseDirection(isReversed);

    protected void ResetZentroWheels() => Drive.ResetRobotWheels();

    private void FollowEngine()
    {
        Engine.ReduceHp += SkillReceivedManager_OnReduceHp;
        Engine.RestoreHp += SkillReceivedManager_OnRestoreHp;
        Engine.PlayerEffectStarted += (picture, type) => OnPlayerEffect(picture, type, isActive: true);
        Engine.PlayerEffectEnded += (picture, type) => OnPlayerEffect(picture, type, isActive: false);
        Engine.DisableZentroWheel += SkillReceivedManager_OnDisableZentroWheel;
        Engine.EnableZentroWheels += SkillReceivedManager_OnEnableZentroWheels;
        Engine.ReverseDirectionChanged += SkillReceivedManager_OnReverseDirectionChanged;
        Engine.PlayTornadoEffect += SkillReceivedManager_OnPlayTornadoEffect;
        // Drive is read here, at subscription, so the drive panel must already exist; the reverse
        // and wheel handlers look it up again on each event.
        Engine.ChangeSpeed += Drive.SetSpeed;
    }

    private void SkillReceivedManager_OnReduceHp(HpData loss)
    {
        if (!MainPlayer.IsAlive)
            return;

        // The panel takes the loss before the message leaves, so a fatal hit runs its knock-out
        // handlers first. The full loss is sent, not the part that fitted: with 5 points left and
        // a loss of 20, 20 goes out and each receiving panel stops at zero itself.
        MainPlayer.ReduceHp(loss, playSound: true);
        Communication.SendHealthLossMessage(loss.HpValue);
    }

    private void SkillReceivedManager_OnRestoreHp(int value)
    {
        if (!MainPlayer.IsAlive)
            return;

        MainPlayer.RestoreHp(value);
        Communication.SendHealthGainMessage(value);
    }

    private void OnPlayerEffect(Sprite picture, ZentroSkillType type, bool isActive)
    {
        // ShowOwnEffect runs as an argument, before the send, because the position it returns is
        // part of the message.
        if (MainPlayer.IsAlive)
            Communication.SendSkillMessage(type, isActive, ShowOwnEffect(picture, type, isActive));
    }

    private void SkillReceivedManager_OnDisableZentroWheel(ZentroWheelType wheel)
    {
        // Losing one wheel still leaves something to steer with, so the masks, the send stop and
        // the halted loop apply to Both alone.
        if (wheel == ZentroWheelType.Both)
        {
            FightPanelManager.EnableMasks(isEnabled: true, MainPlayer.IsAlive);
            AnalogRobotMovement.StopSending = true;
            Drive.Loop.Halt();
        }

        // Each test names the opposite wheel so that Both stops the two: Left gives true and
        // false, Right gives false and true, Both gives true and true.
        Movement.Instance.LeftWheelStopped = wheel != ZentroWheelType.Right;
        Movement.Instance.RightWheelStopped = wheel != ZentroWheelType.Left;
    }

    private void SkillReceivedManager_OnEnableZentroWheels(ZentroWheelType wheel)
    {
        // Without this return, an effect running out after a knock-out would lift the masks that
        // BlockPlayerActions put up.
        if (!MainPlayer.IsAlive)
            return;

        if (wheel == ZentroWheelType.Both)
        {
            FightPanelManager.EnableMasks(isEnabled: false, isPlayerAlive: true);
            AnalogRobotMovement.StopSending = false;
        }

        // Both flags are cleared whichever wheel the event names.
        Movement.Instance.LeftWheelStopped = Movement.Instance.RightWheelStopped = false;
        ResetZentroWheels();
    }

    private void SkillReceivedManager_OnReverseDirectionChanged(bool isReversed)
    {
        if (MainPlayer.IsAlive)
            SetReverseDirection(isReversed);
    }

    private void SkillReceivedManager_OnPlayTornadoEffect()
    {
        // Next(101) yields 0 to 100; an odd draw turns by -360 and an even one by 360. The speed
        // below runs from 60 to 79, as the upper bound is exclusive.
        var angle = Random.Shared.Next(101) % 2 == 1 ? -360 : 360;
        var speed = Random.Shared.Next(60, 80);
        // The player's own steering is shut off before the turn starts, so the two do not compete
        // for the robot. The turn is not awaited; control returns through EndTornado, handed over
        // as a callback.
        Drive.EnableAnalogButtons(false);
        AnalogRobotMovement.StopSending = true;
        Communication.EnableMovement(EndTornado, speed);
        new RobotTurnAsync(BluetoothFactory.Instance.Sender, angle, speed, [], []).ExecuteAsync(CancellationToken.None).ForgetTimeout();
    }

    private void EndTornado()
    {
        // A knock-out or a flat battery has masked the controls meanwhile, and only its own end may free them.
        if (Drive.IsMasked)
            return;

        AnalogRobotMovement.StopSending = false;
        Drive.EnableAnalogButtons(true);
    }
}
