using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Session;

/// <summary>What a fight tells the room about the skills that reach this player.</summary>
internal interface GameplayMessaging
{
    void SendSkillMessage(ZentroSkillType skill, bool isActive, int position);

    void SendHitLogMessage(int oppressorId, ZentroSkillType skill);

    void SendHitLogMessage(int oppressorId, bool isAlive, int lostHp, ZentroSkillType skill);

    void SendReflectedSkillMessage(ZentroWarSkillReceived skillReceived);

    void SendMissInfoMessage(int opponentConnectionId, ZentroSkillType skillType);
}
