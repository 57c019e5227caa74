using System.Text;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Base.RobotLink.Frames;

namespace Zentro.App.RobotLink;

/// <summary>Fires skills by infrared and reports those that hit the robot. The socket link carries neither.</summary>
internal sealed class IRSensor : IDisposable
{
    private const int SpellLevel = 1;

    private readonly BluetoothReceiver? receiver = BluetoothFactory.Instance.ReceiverIfAny;

    public IRSensor() => receiver?.SpellReceivedEvent += OnSpellReceived;

    /// <summary>Every hit is reported, also one of an unknown skill and one from this very robot.</summary>
    public event Action<ZentroWarSkillReceived>? SpellReceived;

    public void UseSkill(ZentroSkillType zentroSkillType, int connectionId) =>
        BluetoothFactory.Instance.Sender.SendIrAction((int)zentroSkillType, SpellLevel, connectionId, default).ForgetTimeout();

    public void Dispose() => receiver?.SpellReceivedEvent -= OnSpellReceived;

    private void OnSpellReceived(byte[] frame) => Guard.Raise(SpellReceived, new ZentroWarSkillReceived
    {
        Skill = SkillList.ReturnSkill((ZentroSkillType)frame[3]),
        SenderConnectionId = frame[4],
        SenderName = Encoding.ASCII.GetString(frame, 5, 3),
    });
}
