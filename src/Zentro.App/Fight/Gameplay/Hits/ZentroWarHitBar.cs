/*
 * Fills a line of the history, shows it at full strength and lets it fade. At the end it switches
 * its own object off, which is how ZentroWarHitHistoryManager knows the line is free.
 */
namespace Zentro.App.Fight.Gameplay.Hits;

/// <summary>Who did what to whom, told in colours and pictures.</summary>
internal sealed class ZentroWarHitBar : Component
{
    private const float FadeDelay = 1.5f;
    private const float FadeTime = 4;

    private Tween? fading;

    public required Graphic AttackerBackground { get; init; }
    public required Graphic DefenderBackground { get; init; }
    public required Picture SkillIcon { get; init; }
    public required Label HpText { get; init; }

    public void Show(Color attacker, Sprite picture, Color? victim, string? hitPoints)
    {
        AttackerBackground.Color = attacker;
        SkillIcon.Sprite = picture;
        DefenderBackground.Owner.Active = victim is not null;
        DefenderBackground.Color = victim ?? Color.Clear;
        HpText.Owner.Active = hitPoints is not null;
        HpText.Text = hitPoints ?? "";

        // A line taken over early is still fading, and the old tween would switch the new entry
        // off.
        fading?.Kill();
        (Owner.Alpha, Owner.Active) = (1, true);
        // The line stays for 1.5 seconds and fades over 4, so it is free after 5.5.
        fading = this.FadeTo(0, FadeTime).Delayed(FadeDelay).Eased(Ease.Linear).Then(() => Owner.Active = false);
    }
}
