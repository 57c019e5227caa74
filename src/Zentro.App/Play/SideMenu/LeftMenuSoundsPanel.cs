/*
 * Runs the strip that unfolds beside the category buttons. Initialize shares the offered sounds
 * out among the category panels, whose buttons set SoundCategoryPanel. The setter folds the strip,
 * swaps the panels and unfolds it again.
 */
namespace Zentro.App.Play.SideMenu;

/// <summary>The robot's sounds: a button for each category, and a strip that shows the open one.</summary>
internal sealed class LeftMenuSoundsPanel : LeftMenuBasePanel
{
    /// <summary>
    /// Has room for four columns of buttons 104 wide, as NarrowStrip has for three, so change these
    /// widths together with the column counts in SetupCategory.
    /// </summary>
    public const float WideStrip = 500;

    private const float NarrowStrip = 375;
    private const float FoldSeconds = 0.1f;

    private Tween? folding;
    private SoundsButton? soundButtonClicked;

    public required IReadOnlyList<LeftMenuSoundCategoryPanel> CategoryPanels { get; init; }
    public required SceneObject Container { get; init; }
    public required PageSwitcher PageSwitcher { get; init; }
    public required LeftMenuClickSounds ClickSounds { get; init; }

    /// <summary>
    /// The cast prevents whole-number division: 1024 by 768 gives 1.33, which is narrow, and not 1.
    /// </summary>
    public static bool IsScreenNarrow => (float)Screen.PixelWidth / Screen.PixelHeight < 1.35f;

    /// <summary>Setting the category that is open closes it.</summary>
    public LeftMenuSoundCategoryPanel? SoundCategoryPanel
    {
        get;
        set
        {
            // Brings a running fold to its end, so that two sequences never scale the strip at
            // once.
            folding?.Complete();
            var steps = Tween.Sequence(this);
            if (field is { } open)
                steps.Append(Container.ScaleXTo(0, FoldSeconds)).Call(open.DisablePanel);

            // The property changes at once and the panels follow with the animation. From A to B,
            // the strip folds, A goes, B comes and the strip unfolds; from A to A it only folds
            // and the value becomes null.
            field = value == field ? null : value;
            if (field is { } next)
            {
                steps.Call(next.ActivatePanel).Append(Container.ScaleXTo(1, FoldSeconds));
                PageSwitcher.UpdatePages(next.PagesList);
            }

            folding = steps;
        }
    }

    public override void Initialize(LeftMenuManager manager)
    {
        base.Initialize(manager);
        var offer = manager.SoundsAndColors;
        foreach (var panel in CategoryPanels)
        {
            panel.SetupCategory(
                [.. offer.ActiveSounds.Where(sound => sound.Category == panel.SoundCategory)],
                [.. offer.ActiveSounds.Union(offer.VisibleSounds).Where(sound => sound.Category == panel.SoundCategory)],
                this);
        }

        if (IsScreenNarrow)
            Container.Width = NarrowStrip;
    }

    public void OnSoundButtonClicked(SoundsButton button)
    {
        soundButtonClicked?.DisableButton();
        (soundButtonClicked = button).ActivateButton().Forget();
        ClickSounds.PlaySound();
    }
}
