/*
 * Fits the avatar creator to the screen when it is created and again after each resize. Fit first
 * sizes and scales the sheet, then picks the first plan whose ratio limit lies above the screen's
 * ratio and applies its insets to the panels, the colour rows and the dice. The rows depend on the
 * height given to the colour area, and that depends on the sheet's height.
 */
namespace Zentro.App.Play.ProfileCreation;

/// <summary>Lays the creator out for the shape of the screen. Its object is a sheet of constant area, scaled to fill the canvas.</summary>
internal sealed class AvatarCreatorPanelSizeManager : Component
{
    /// <summary>The room above the colours, for the two rows of styles.</summary>
    public const float StylesHeight = 258;

    private const float ColorsHeight = 510;
    private const float ButtonsWidth = 210;

    private static readonly (float Top, float Bottom)[] UsualRows =
        [(54.5f, 390.5f), (148.25f, 300.25f), (240.25f, 208.25f), (346.6f, 58.6f)];
    private static readonly (float Top, float Bottom)[] WiderRows =
        [(74.5f, 390.5f), (148.25f, 300.25f), (220.25f, 208.25f), (306.6f, 58.6f)];

    /// <summary>
    /// Must stay sorted by rising limit, because the first match wins. The limit itself is
    /// excluded, so a ratio of exactly 1.5 takes the second plan, and infinity catches the widest
    /// screens.
    /// </summary>
    private static readonly Plan[] Plans =
    [
        new(1.5f, 666, 500, 0, 110, new(-85, -102), 0.7f, UsualRows),
        new(1.6f, 705, 505, 0, 75, new(-95, -109), 0.8f, UsualRows),
        new(1.65f, 730, 550, 25, 0, new(-95, -109), 0.8f, UsualRows),
        new(1.7f, 755, 560, 0, 30, new(-107, -109), 0.8f, UsualRows),
        new(1.75f, 755, 560, 0, 21.5f, new(-107, -109), 0.8f, UsualRows),
        new(1.85f, 775, 580, 0, 0, new(-90, -109), 0.8f, UsualRows),
        new(1.95f, 800, 600, 0, 0, new(-107, -100), 0.8f, UsualRows),
        new(float.PositiveInfinity, 815, 610, 0, 0, new(-95, -109), 0.8f, WiderRows),
    ];

    public required SceneObject LeftPanel { get; init; }

    public required SceneObject RightPanel { get; init; }

    /// <summary>Hangs from the top of its parent, which is the right panel below the styles.</summary>
    public required SceneObject ColorPanel { get; init; }

    public required SceneObject RandomCube { get; init; }

    /// <summary>Hair, face, eyes and clothes.</summary>
    public required IReadOnlyList<SceneObject> ColorRows { get; init; }

    public void Fit()
    {
        // The cast keeps the fraction: 1920 by 1080 gives 1.78, which falls to the plan below
        // 1.85.
        var ratio = (float)Screen.PixelWidth / Screen.PixelHeight;
        Log.Info($"Screen ratio: {ratio}");
        var (canvas, usual) = (Screen.CanvasSize, Screen.ReferenceSize);
        // The square root keeps the sheet's area equal to the reference area: a canvas twice as
        // wide and twice as high gives 2. The second limit keeps the sheet at least 1180 wide,
        // whatever its shape.
        var scale = MathF.Min(MathF.Sqrt(canvas.X * canvas.Y / (usual.X * usual.Y)), canvas.X / 1180);
        Owner.Sized(canvas.X / scale, canvas.Y / scale).Scaled(scale);

        var plan = Plans.First(candidate => ratio < candidate.BelowRatio);
        LeftPanel.Fill(new Insets(Right: plan.RightInset));
        RightPanel.Fill(new Insets(Left: plan.LeftInset));
        // A sheet 800 high leaves 800 - 258 = 542 for the colours; one 720 high would leave 462,
        // so it gets the minimum of 510.
        ColorPanel.Parent!.Height = Math.Max(ColorsHeight, Owner.Height - StylesHeight);
        ColorPanel.Fill(new Insets(0, -plan.ColorsTop, ButtonsWidth, plan.ColorsBottom));
        RandomCube.Scaled(plan.CubeScale).Offset = plan.Cube;
        // Pairs by position, so ColorRows and the plan's rows must list the same order.
        foreach (var (row, (top, bottom)) in ColorRows.Zip(plan.Rows))
            row.Fill(new Insets(Top: top, Bottom: bottom));
    }

    protected override void OnCreated()
    {
        Screen.Resized += Fit;
        Fit();
    }

    /// <summary>
    /// Screen outlives this component, and a handler left behind would keep laying out destroyed
    /// panels.
    /// </summary>
    protected override void OnDestroyed() => Screen.Resized -= Fit;

    private sealed record Plan(
        float BelowRatio, float RightInset, float LeftInset, float ColorsTop, float ColorsBottom, Vector2 Cube, float CubeScale,
        (float Top, float Bottom)[] Rows);
}
