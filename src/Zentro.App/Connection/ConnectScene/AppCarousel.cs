/*
 * Runs a ring of application rows through two visible slots. A one-shot timer calls Rotate, which
 * sets the timer again before sliding, so the carousel keeps going while enabled and a tap on an
 * arrow puts off the next automatic turn. previousIndex is the row in slot 0, and RowIn maps slots
 * around it to rows, wrapping at both ends. Slots -1 and 2 lie just outside the view, where rows
 * enter and leave.
 */
using Zentro.App.Analytics;
using Zentro.App.Core;

namespace Zentro.App.Connection.ConnectScene;

/// <summary>The maker's other applications, two at a time, sliding by.</summary>
internal sealed class AppCarousel : Component
{
    /// <summary>
    /// Slots 0 and 1 are at -463.5 and 13.5. Slot -1 is at -940.5 and slot 2 at 490.5, out of the
    /// mask that AppCarouselLayout sets.
    /// </summary>
    private const float StartX = -463.5f;
    private const float Offset = 477;
    private const float SlideSeconds = 1.5f;
    private const float Hurried = 3;

    private static readonly (ApplicationType Type, string Name, string DescriptionKey)[] Applications =
    [
        (ApplicationType.ZentroEdu, "Zentro Edu", "CS20"),
        (ApplicationType.ZentroCoding, "Zentro Coding", "CS22"),
        (ApplicationType.ZentroRobot, "Zentro Robot", "CS23"),
        (ApplicationType.Koravia, "Koravia", "CS21"),
    ];

    private readonly List<SceneObject> rows = [];
    private readonly List<Tween> tweens = [];
    private Routine? timer;
    private int previousIndex;

    public required SceneObject CarouselItemContainer { get; init; }

    /// <summary>Opens the application's link, if one is set.</summary>
    public static void OnApplicationTapped(ApplicationType type)
    {
        // The enum member's name is part of the setting's key, and of the icon's path below, so
        // renaming one means renaming those.
        ServiceSetup.Link(type).Run(() => Application.OpenLink(Settings.Get($"Links:{type}")));
        AnalyticsManager.Instance.ReportEvent(NameOfEventType.LinkClick, type.ToString());
    }

    /// <summary>
    /// The left arrow brings in the row before, so the rows themselves slide to the right.
    /// </summary>
    public void RotateCarouselLeft() => Rotate(isLeftDirection: false, isManual: true);

    public void RotateCarouselRight() => Rotate(isLeftDirection: true, isManual: true);

    public void ResetAndStartCarousel()
    {
        timer?.Stop();
        timer = After(3.5, () => Rotate(isLeftDirection: true, isManual: false));
    }

    public void CarouselChangeSlides(bool isLeftDirection, bool isManual)
    {
        // Slides still under way are sped up rather than stopped, so that the leaving row still
        // gets to the step that hides it. The list is then cleared to hold only the new ones,
        // which are hurried for a tap: 1.5 seconds become 0.5.
        Hurry();
        tweens.Clear();
        AnimateSlides(isLeftDirection);
        if (isManual)
            Hurry();

        void Hurry() => tweens.ForEach(tween => tween.Speed = Hurried);
    }

    public void InitializeCarouselItems()
    {
        foreach (var (slot, (type, name, descriptionKey)) in Applications.Index())
        {
            var row = InitializeCarouselItem($"Connect/Apps/{type}", name, descriptionKey, () => OnApplicationTapped(type));
            (row.Name, row.X, row.Active) = (type.ToString(), SlotX(slot), slot < 2);
            rows.Add(row);
        }
    }

    public SceneObject InitializeCarouselItem(Sprite icon, string appName, string descriptionKey, Action onTap)
    {
        var row = CarouselItemContainer.Add(AppCarouselLayout.Row());
        row.SetIcon(icon);
        row.SetAppName(appName);
        row.SetAppDescription(descriptionKey);
        row.SetBackgroundColor(Palette.Blue);
        row.AppButton.Clicked += onTap;
        return row.Owner;
    }

    protected override void OnCreated() => InitializeCarouselItems();

    protected override void OnEnabled() => ResetAndStartCarousel();

    protected override void OnDisabled() => timer?.Stop();

    private static float SlotX(int slot) => StartX + (slot * Offset);

    private void Rotate(bool isLeftDirection, bool isManual)
    {
        ResetAndStartCarousel();
        CarouselChangeSlides(isLeftDirection, isManual);
    }

    // Rows head for their slots, not for a distance from where they are, so that a tap in mid-slide leaves none out of line.
    private void AnimateSlides(bool isLeftDirection)
    {
        var step = isLeftDirection ? 1 : -1;
        // Going left from index 0 makes it 1: row 2 enters at slot 1 from slot 2, and row 0 leaves
        // to slot -1. Going right makes it 3: row 3 enters at slot 0, and row 1 leaves to slot 2.
        var (entering, leaving) = isLeftDirection ? (1, -1) : (0, 2);
        previousIndex = (previousIndex + step + rows.Count) % rows.Count;
        (RowIn(entering).X, RowIn(entering).Active) = (SlotX(entering + step), true);

        var gone = RowIn(leaving);
        tweens.Add(RowIn(0).MoveXTo(SlotX(0), SlideSeconds));
        tweens.Add(RowIn(1).MoveXTo(SlotX(1), SlideSeconds));
        // Looks at the slots when the slide ends, not when it starts, as another turn may have
        // brought the row back into view by then.
        tweens.Add(gone.MoveXTo(SlotX(leaving), SlideSeconds).Then(() => gone.Active = gone == RowIn(0) || gone == RowIn(1)));
    }

    private SceneObject RowIn(int slot) => rows[(previousIndex + slot + rows.Count) % rows.Count];
}
