/*
 * Gives the match rules one place to reach the outside: health, skill and hit messages go to the
 * fight session, lights and sounds to the robot's sender. Most methods only pass their arguments
 * on. The session is looked up in the scene once and kept, while the robot's sender is read from
 * the factory at each use. Robot commands are mostly started without waiting for them. The dead
 * colour is the exception, as TryDeadColor awaits it and repeats it on a timeout.
 */
using Zentro.App.Fight.Gameplay.Controls;
using Zentro.App.Fight.Network;
using Zentro.App.Fight.Session;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay;

/// <summary>How the match rules reach the room and the robot.</summary>
internal sealed class ZentroGameplayCommunication : Component, GameplayMessaging
{
    private const int DeadColorId = 12;
    private const int DeadColorAttempts = 3;

    /// <summary>
    /// Searched for on first use and then kept. If the scene has no session this throws and stores
    /// nothing, so a later call searches again.
    /// </summary>
    public ZentroWarNetworkManagerBase Session => field ??= Scenes.Find<ZentroWarNetworkManagerBase>()
        ?? throw new InvalidOperationException("[ZentroGameplayCommunication] The scene has no fight session.");

    /// <summary>
    /// Not cached, so a sender that the factory has replaced is picked up by the next command.
    /// </summary>
    private static DataSender Robot => BluetoothFactory.Instance.Sender;

    public int GetConnectionId() => NetManager.ConnectionId;

    public string GetPlayerId() => Session.PlayerId;

    public void SendHealthLossMessage(float health) => Session.SendHealthLossMessage(health);

    public void SendHealthGainMessage(float health) => Session.SendHealthGainMessage(health);

    public void SendSkillMessage(ZentroSkillType skill, bool isActive, int position) => Session.SendSkillMessage(skill, isActive, position);

    public void SendHitLogMessage(int oppressorId, ZentroSkillType skill) => Session.SendHitLogMessage(oppressorId, skill);

    /// <summary>
    /// This overload carries a health amount and is used for attacks and heals. The shorter one
    /// logs effects that change no health when they start.
    /// </summary>
    public void SendHitLogMessage(int oppressorId, bool isAlive, int lostHp, ZentroSkillType skill) =>
        Session.SendHitLogMessage(oppressorId, isAlive, lostHp, skill);

    public void SendReflectedSkillMessage(ZentroWarSkillReceived skillReceived) => Session.SendReflectedSkillMessage(skillReceived);

    public void SendMissInfoMessage(int opponentConnectionId, ZentroSkillType skillType) =>
        Session.SendMissInfoMessage(opponentConnectionId, skillType);

    public void SendPlayerLeftOnButtonMessage() => Session.SendPlayerLeftOnButtonMessage(GetPlayerId());

    /// <summary>An aid for trying skills out without infrared. No control leads to it.</summary>
    public void SendSkillWithoutZentro(ZentroWarSkillButton button)
    {
        // The player is left out by comparing IpAddress with the player id, so the session must
        // fill both with the same kind of value. With nobody else connected, or no skill on the
        // button, nothing is sent.
        var others = Session.PlayersConnected.FindAll(player => player.IpAddress != GetPlayerId());
        if (others.Count > 0 && button.Skill is { } skill)
            Session.SendTestSkillMessage(skill.GetSkillType(), others[Random.Shared.Next(others.Count)].ConnectionId, GetConnectionId());
    }

    public bool IsPlayerInRoom(string zentroName) => Session.IsPlayerInRoom(zentroName);

    public bool IsHitFromSameTeam(int senderConnectionId) => Session.IsPlayerFromSameTeam(senderConnectionId);

    public string? GetDeviceIdOfZentroOwner(string zentroName) => Session.GetDeviceIdOfZentroOwner(zentroName);

    public Color GetZentroScreenColorRGB(int id) => ZentroWarColorList.GetDisplayColor(id);

    /// <summary>
    /// Returns the task instead of dropping it, because TryDeadColor has to await it to notice a
    /// timeout.
    /// </summary>
    public Task ChangeColor(ZentroColor color) =>
        Robot.SetZentroColorAsync(color, CancellationToken.None, ConfirmationMode.WithoutConfirmation);

    /// <summary>
    /// Not awaited, so the caller cannot tell whether the robot took the colour.
    /// </summary>
    public void ChangeAntennaColor(ZentroColor color) => Robot.SetZentroAntennaColorAsync(color, CancellationToken.None).ForgetTimeout();

    /// <summary>
    /// The id must be one that SoundList knows, since the result is passed on as not null.
    /// </summary>
    public void PlaySound(int id) =>
        Robot.PlaySoundAsync(SoundList.GetSound(id)!, CancellationToken.None, ConfirmationMode.WithoutConfirmation).ForgetTimeout();

    /// <summary>
    /// Returns at once. The attempts go on in the background and their outcome reaches only the
    /// log.
    /// </summary>
    public void SetDeadZentroColor() => TryDeadColor().Forget();

    /// <summary>Runs the action when a tornado's spin at that speed is over, unless the fight has been left by then.</summary>
    public void EnableMovement(Action onEnableAction, int speed) => After(speed < 70 ? 3 : 2.5, onEnableAction);

    /// <summary>
    /// Tries up to three times and stops at the first attempt that completes. Only TimeoutException
    /// leads to another try; any other exception ends the loop and faults the task.
    /// </summary>
    private async Task TryDeadColor()
    {
        for (var attempt = 0; attempt < DeadColorAttempts; attempt++)
        {
            try
            {
                await ChangeColor(ZentroWarColorList.GetColor(DeadColorId)!);
                return;
            }
            catch (TimeoutException)
            {
                Log.Warning("[ZentroGameplayCommunication | SetDeadZentroColor] Timeout occured while setting black color.");
            }
        }

        // Reached only when all the attempts have timed out.
        Log.Info("[ZentroGameplayCommunication | SetDeadZentroColor] "
            + $"There were {DeadColorAttempts} attempts to set black color without success.");
    }
}
