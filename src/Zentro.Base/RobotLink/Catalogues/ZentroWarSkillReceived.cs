namespace Zentro.Base.RobotLink.Catalogues;

/// <summary>A skill that has hit a robot. The ids are those of the players' connections in the fight session.</summary>
public sealed record ZentroWarSkillReceived
{
    public int ReceiverConnectionId { get; set; }

    public int SenderConnectionId { get; set; }

    /// <summary>None when the infrared beam carried a number that is not in the catalogue.</summary>
    public ZentroSkill? Skill { get; set; }

    /// <summary>The three-character short name of the firing robot.</summary>
    public string SenderName { get; set; } = "";
}
