using Zentro.App.Fight;
using Zentro.App.Fight.Gameplay.Players;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Testing.Fight;

namespace Zentro.App.Tests.Fight;

/// <summary>A running one-versus-one fight in which the application is connection 1 and has a test robot.</summary>
internal sealed class Duel : IDisposable
{
    public Duel(params ZentroSkillType[] loadout)
    {
        Room = TestRoom.InLobby(App, withRobot: true, [.. loadout.Select(skill => (int)skill)]);
        Theo = Room.Visit(ZentroWarGameMode.OneVsOne);
        Room.StartFight();
        App.Pass(1);
        Room.Robot.ClearWritten();
    }

    public TestApp App { get; } = TestApp.Start();

    public TestRoom Room { get; }

    public ScriptedHost Theo { get; }

    public float Hp => App.Object("MainPlayer").Require<PlayerManager>().Hp;

    public void TakeHit(ZentroSkillType skill) => Room.TakeHit(skill, Theo);

    public void Use(ZentroSkillType skill)
    {
        App.Tap($"Skills/{skill}");
        Room.Sync();
    }

    /// <summary>The wheel speeds that the robot is sent while the Up key is held, or none when it is sent nothing.</summary>
    public (int Left, int Right)? DriveForward()
    {
        App.HoldKey(Key.Up);
        Room.Robot.ClearWritten();
        App.Pass(0.25);
        var frame = Room.Robot.WrittenWith("B0").Select(written => Convert.FromHexString(written.Replace(" ", ""))).LastOrDefault();
        App.ReleaseKey(Key.Up);
        return frame is null ? null : (frame[3] - 100, frame[4] - 100);
    }

    public void Dispose() => App.Dispose();
}
