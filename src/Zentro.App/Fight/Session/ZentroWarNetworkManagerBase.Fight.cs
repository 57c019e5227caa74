/*
 * Sends this player's fight messages and turns those of the others into events. The sending
 * methods fill in who is speaking and go through Send, which drops them when the session is no
 * longer open. The receiving methods are registered in Listen and filter what arrives before they
 * raise an event. Both halves share the record of fired shots: sending or reflecting a skill notes
 * it there, and a reflection or a miss counts only if that record bears it out.
 */
using System.Globalization;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.Base.RobotLink.Catalogues;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.App.Fight.Session;

internal sealed partial class ZentroWarNetworkManagerBase
{
    private const int NoEffectSlot = -1;

    /// <summary>
    /// Holds a reason for each outcome that ReceiveReflectedSkill refuses. An outcome other than
    /// CameBack that has no entry here would make the lookup throw.
    /// </summary>
    private static readonly Dictionary<ShotReturn, string> RefusalOf = new()
    {
        [ShotReturn.NeverFired] = "this player has fired no such skill lately",
        [ShotReturn.CameBackAlready] = "this player's shot of that skill has come back already",
    };

    public void SendHealthLossMessage(float health) => SendHealth(health, isReduce: true);

    public void SendHealthGainMessage(float health) => SendHealth(health, isReduce: false);

    public void SendSkillMessage(ZentroSkillType skill, bool isActive, int position)
    {
        // A skill without an effect slot has nothing to show on the other screens, so nothing is
        // sent.
        if (position == NoEffectSlot)
            return;

        Send(SkillMessage, new ZentroWarSkillMessage
        {
            Username = PlayerId,
            Skill = skill,
            Active = isActive,
            Position = position,
            ReceiverConnectionId = NetManager.ConnectionId,
        });
    }

    public void SendHitLogMessage(int oppressorId, ZentroSkillType skill) => Send(HitLogMessage, HitBy(oppressorId, skill));

    /// <summary>
    /// The loss travels as text, and the invariant culture keeps its form independent of the
    /// device's language.
    /// </summary>
    public void SendHitLogMessage(int oppressorId, bool isAlive, int lostHp, ZentroSkillType skill) =>
        Send(HitLogMessage, HitBy(oppressorId, skill) with { IsAlive = isAlive, HpLoss = lostHp.ToString(CultureInfo.InvariantCulture) });

    public void SendMissInfoMessage(int opponentConnectionId, ZentroSkillType skillType) =>
        Send(MissInfoMessage, new ZentroWarMissMessage(skillType, opponentConnectionId));

    /// <summary>This player's robot has fired the skill by infrared, and a mirror may send it back.</summary>
    public void NoteFired(ZentroSkillType skill) => shots.Fire(skill);

    // What this mirror sends back is a shot of this player's own, which the other's mirror may send back in turn.
    public void SendReflectedSkillMessage(ZentroWarSkillReceived skillReceived)
    {
        if (skillReceived.Skill is not { } skill)
            return;

        // The shot is noted before the message leaves, so that it is on record if the other mirror
        // returns it.
        shots.Fire(skill.GetSkillType());
        // The roles are swapped: if player 1 hits player 2, then player 2 sends this with itself
        // as sender and player 1 as receiver. Username carries the robot name of the original
        // shooter here, not a player id as in the other messages, because ReceiveReflectedSkill
        // compares it with ZentroName.
        Send(ReflectedSkillMessage, new ZentroWarSkillMessage
        {
            Username = PlayersConnected.ByConnection(skillReceived.SenderConnectionId)?.ZentroName ?? "",
            Skill = skill.GetSkillType(),
            SenderConnectionId = NetManager.ConnectionId,
            ReceiverConnectionId = skillReceived.SenderConnectionId,
        });
    }

    public void SendTestSkillMessage(ZentroSkillType skill, int receiverConnectionId, int senderConnectionId)
    {
        // A test shot is noted like a real one, or its miss or reflection would be refused as
        // never fired.
        shots.Fire(skill);
        Send(TestSkillMessage, new ZentroWarSkillMessage
        {
            Username = PlayerId,
            Skill = skill,
            SenderConnectionId = senderConnectionId,
            ReceiverConnectionId = receiverConnectionId,
        });
    }

    private void SendHealth(float health, bool isReduce) => Send(HealthMessage, new ZentroWarHealthMessage
    {
        Username = PlayerId,
        Health = health,
        ConnectionId = NetManager.ConnectionId,
        IsReduce = isReduce,
    });

    /// <summary>
    /// An oppressor who is not in the roster is logged with colour 0 and an empty address, so the
    /// hit is still reported.
    /// </summary>
    private ZentroWarHitLogMessage HitBy(int oppressorId, ZentroSkillType skill)
    {
        var oppressor = PlayersConnected.ByConnection(oppressorId);
        return new()
        {
            OpressorColor = oppressor?.ZentroColorId ?? 0,
            OpressorIp = oppressor?.IpAddress ?? "",
            VictimColor = ZentroColorId,
            Skill = skill,
        };
    }

    private void ReceiveHealth(ZentroWarHealthMessage health)
    {
        // Username holds the id of the player whose health changed, so this player's own message
        // is skipped if it comes back.
        if (health.Username != PlayerId)
            OpponentHealthStatusChanged?.Invoke(health);
    }

    private void ReceiveEffect(ZentroWarSkillMessage effect)
    {
        if (effect.Username != PlayerId)
            OpponentEffectChanged?.Invoke(effect);
    }

    // The host can only tell that the sender's mirror may be up. Whether the skill is a shot of this player's own, only this player knows.
    private void ReceiveReflectedSkill(ZentroWarSkillMessage skill)
    {
        // A reflection of someone else's shot ends here without a refusal, since it is simply not
        // meant for this player.
        if (skill.Username != ZentroName)
            return;

        var found = shots.TakeBack(skill.Skill);
        if (found == ShotReturn.CameBack)
            ReflectedSkillReceived?.Invoke(skill);
        else
            Refuse(ReflectedSkillMessage, skill.SenderConnectionId, skill.Skill, RefusalOf[found]);
    }

    private void ReceiveMiss(int connection, ZentroWarMissMessage miss)
    {
        if (shots.HasFiredLately(miss.Skill))
            MissInfoReceived?.Invoke(miss.Skill);
        else
            Refuse(MissInfoMessage, connection, miss.Skill, RefusalOf[ShotReturn.NeverFired]);
    }

    /// <summary>
    /// The client cannot be null here, because the callers run only as handlers that Listen
    /// registered on it.
    /// </summary>
    private void Refuse(ushort id, int connection, ZentroSkillType skill, string reason) =>
        client!.Handlers.Refusals.Refuse(Source, $"message {id}", connection, reason, $"{skill}");
}
