namespace Zentro.App.Fight.Gameplay.Hits;

/// <summary>The latest hits of the whole room, one fading line each. Its children are the lines.</summary>
internal sealed class ZentroWarHitHistoryManager : Component
{
    public void SetHpReduceText(string text, Color attacker, Sprite picture, Color victim) => TakeLine().Show(attacker, picture, victim, "-" + text);

    public void SetHpRestoreText(string text, Color attacker, Sprite picture) => TakeLine().Show(attacker, picture, null, "+" + text);

    public void SetSelfSkill(Color attacker, Sprite picture) => TakeLine().Show(attacker, picture, null, null);

    public void SetSkill(Color attacker, Sprite picture, Color victim) => TakeLine().Show(attacker, picture, victim, null);

    private ZentroWarHitBar TakeLine()
    {
        var line = Owner.Children.FirstOrDefault(child => !child.Active) ?? Owner.Children[0];
        line.BringToFront();
        return line.Require<ZentroWarHitBar>();
    }
}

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

        fading?.Kill();
        (Owner.Alpha, Owner.Active) = (1, true);
        fading = this.FadeTo(0, FadeTime).Delayed(FadeDelay).Eased(Ease.Linear).Then(() => Owner.Active = false);
    }
}
