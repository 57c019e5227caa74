/*
 * Turns each kind of event into a line, passing null for the victim or the points where the event
 * has none.
 */
namespace Zentro.App.Fight.Gameplay.Hits;

/// <summary>The latest hits of the whole room, one fading line each. Its children are the lines.</summary>
internal sealed class ZentroWarHitHistoryManager : Component
{
    public void SetHpReduceText(string text, Color attacker, Sprite picture, Color victim) =>
        TakeLine().Show(attacker, picture, victim, "-" + text);

    public void SetHpRestoreText(string text, Color attacker, Sprite picture) => TakeLine().Show(attacker, picture, null, "+" + text);

    public void SetSelfSkill(Color attacker, Sprite picture) => TakeLine().Show(attacker, picture, null, null);

    public void SetSkill(Color attacker, Sprite picture, Color victim) => TakeLine().Show(attacker, picture, victim, null);

    private ZentroWarHitBar TakeLine()
    {
        // BringToFront moves each used line to the end of the children, so when none is free the
        // first child is the oldest.
        var line = Owner.Children.FirstOrDefault(child => !child.Active) ?? Owner.Children[0];
        line.BringToFront();
        return line.Require<ZentroWarHitBar>();
    }
}
