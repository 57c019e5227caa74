using Zentro.App.Fight.Gameplay.Skills;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Players;

/// <summary>The effects that run on a fighter: one in place of the robot, or several in a row of slots.</summary>
internal sealed class PlayerEffectManager : Component
{
    private const int NoSlot = -1;

    public required SceneObject ZentroObject { get; init; }
    public required Picture SingleEffectImage { get; init; }
    public required Shape SingleEffectCircle { get; init; }
    public IReadOnlyList<Picture> Slots { get; init; } = [];

    /// <summary>Surrounds the robot while a slot shows a shield or a mirror.</summary>
    public SceneObject? Bubble { get; init; }

    public void SetSingleEffect(Sprite picture, Color circleColor)
    {
        (SingleEffectImage.Sprite, SingleEffectCircle.Color) = (picture, circleColor);
        (ZentroObject.Active, SingleEffectCircle.Owner.Active) = (false, true);
    }

    public void DisableSingleEffect() => (ZentroObject.Active, SingleEffectCircle.Owner.Active) = (true, false);

    public int SetMultiEffect(Sprite picture) => SetFirst(slot => !slot.Owner.Active, picture, isShown: true);

    public int DisableMultiEffect(Sprite picture) => SetFirst(slot => Shows(slot, picture), picture, isShown: false);

    /// <summary>The position comes from another player's screen, so it may be anything.</summary>
    public void SetEffectOnPosition(int position, Sprite picture, bool isShown)
    {
        if (position < 0 || position >= Slots.Count)
            return;

        (Slots[position].Sprite, Slots[position].Owner.Active) = (picture, isShown);
        Bubble?.Active = Slots.Any(slot => Shows(slot, SkillReceivedBase.GetEffectSprite(ZentroSkillType.DiffusionShield))
            || Shows(slot, SkillReceivedBase.GetEffectSprite(ZentroSkillType.ReflectMirror)));
    }

    private static bool Shows(Picture slot, Sprite picture) => slot.Owner.Active && slot.Sprite?.Name == picture.Name;

    private int SetFirst(Func<Picture, bool> matches, Sprite picture, bool isShown)
    {
        var position = Enumerable.Range(0, Slots.Count).FirstOrDefault(index => matches(Slots[index]), NoSlot);
        SetEffectOnPosition(position, picture, isShown);
        return position;
    }
}
