/*
 * Builds the two displays of hits: cards for those on this player and single lines for the history
 * of the room. Both make a fixed set of hidden elements in advance, which their managers use again
 * and again. HitInfoManager is handed its cards, but ZentroWarHitHistoryManager takes its lines
 * from the children of its object, so History's column must hold nothing but lines.
 */
namespace Zentro.App.Fight.Gameplay.Hits;

internal static class HitsLayout
{
    /// <summary>
    /// Also the limit on records under way: while three are listed, a fourth hit runs unseen.
    /// </summary>
    private const int CardCount = 3;
    /// <summary>
    /// With all four lines in use, a further hit overwrites the oldest.
    /// </summary>
    private const int LineCount = 4;

    public static HitInfoManager Cards()
    {
        HitInfoItem[] cards = [.. Enumerable.Range(0, CardCount).Select(_ => Card())];
        return Ui.Column(cards).Named("HitInfo").Spaced(8).Owner.Attach(new HitInfoManager { HitInfoItems = cards });
    }

    public static ZentroWarHitHistoryManager History() => Ui.Column(Enumerable.Range(0, LineCount).Select(_ => Line()))
        .Named("HitHistory").Spaced(6).Owner.Attach(new ZentroWarHitHistoryManager());

    /// <summary>
    /// The bar lies inside the time box, so HitInfoItem hides both for an untimed hit by switching
    /// the box off.
    /// </summary>
    private static HitInfoItem Card() => Ui.Row(
            Ui.Picture(null).Sized(52).Keep(out var icon),
            Ui.Column(
                    Ui.Text(Fonts.Button.Sized(19)).Tinted(Palette.Navy).Aligned(Align.Start).Fill().Keep(out var name),
                    Ui.Box(Palette.Ice, Shape.Round).Named("Time").Tall(10).Keep(out var progress)
                        .Containing(Ui.Box(Palette.Green, Shape.Round).Keep(out var bar)))
                .Spaced(2).Fill(),
            Ui.Box(Palette.Red, Shape.Round).Named("HitPoints").Sized(76, 38).Keep(out var hpBox).Containing(
                Ui.Row(Ui.Icon("Heart", 22).Keep(out var heart), Ui.Text(Fonts.Button.Sized(20)).Keep(out var hp)).Spaced(4)))
        .Named("HitCard").Spaced(12).Padded(new Insets(11, 10, 14, 10 + Ui.Lip)).Sized(330, 78).OnPanel(Color.White, 22).Hidden()
        .Owner.Attach(new HitInfoItem
        {
            SkillIcon = icon,
            SkillName = name,
            ProgressPanel = progress.Owner,
            ProgressBar = bar,
            HpBox = hpBox,
            HeartIcon = heart,
            HpText = hp,
        });

    /// <summary>
    /// Reads from left to right as attacker, skill, victim and points; ZentroWarHitBar hides either
    /// of the last two when it has no value.
    /// </summary>
    private static ZentroWarHitBar Line() => Ui.Row(
            Ui.Icon("Robot", 28).Keep(out var attacker),
            Ui.Picture(null).Sized(28).Keep(out var skill),
            Ui.Icon("Robot", 28).Keep(out var defender),
            Ui.Text(Fonts.Button.Sized(20)).Keep(out var hp))
        .Named("HitLine").Spaced(16).Sized(220, 38).OnBox(Palette.Hollow, Shape.Round).Hidden()
        .Owner.Attach(new ZentroWarHitBar { AttackerBackground = attacker, DefenderBackground = defender, SkillIcon = skill, HpText = hp });
}
