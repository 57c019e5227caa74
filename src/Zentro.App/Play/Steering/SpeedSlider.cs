/*
 * Turns presses and drags into a speed level, shows it with a fill and a marker, and passes it on
 * to the robot's movement. Pointer input goes through ValidateAndSetValue, which clamps it and
 * respects IsBlocked; the Value setter does neither.
 */
using Zentro.App.Core.Sounds;
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Steering;

/// <summary>Chooses one of six speeds. Its pivot is at its fast end.</summary>
internal sealed class SpeedSlider : Component, IPressHandler, IDragHandler
{
    public const float Length = 505;
    public const int Levels = 6;

    private const float FillPerLevel = 0.15f;
    private const float LastMarker = 449.4f;
    private const float PivotToFirstLevel = 425;

    private int level;
    private bool canPlaySound;

    public event Action<int>? OnSliderValueChange;

    public required Graphic Fill { get; init; }
    public required SceneObject Marker { get; init; }

    public bool IsBlocked { get; set; }

    public int Value
    {
        get => level;
        set
        {
            Fill.FillAmount = LevelToFillAmount(value);
            Marker.Offset = Marker.Offset with { X = MarkerPosition(value) };
            if (value != level)
            {
                // Raised before level is stored, so a handler that reads Value still gets the old
                // one and should use the argument.
                OnSliderValueChange?.Invoke(value);
                if (canPlaySound)
                    Owner.Require<SoundOnAction>().PlaySound();
            }

            level = value;
            // Levels 1 to 6 become factors 0.5 to 1.0 in steps of 0.1.
            Movement.Instance.SetSpeedFactorValue((value + 4) / 10f);
        }
    }

    /// <summary>
    /// Level 5 fills 0.75; level 6 would give 0.9, which is above 0.8 and becomes a full bar.
    /// </summary>
    public static float LevelToFillAmount(int level) => level * FillPerLevel > 0.8f ? 1 : level * FillPerLevel;

    public static float MarkerPosition(int level) => LevelToFillAmount(level) is < 1 and var fill ? fill * Length : LastMarker;

    /// <summary>
    /// X is negative to the left of the pivot. At width 505 a level spans 75.75, so -425 gives
    /// level 1, and -200 gives 225 / 75.75 + 1 = 3.97, rounded to 4.
    /// </summary>
    public int PointerPositionToValue(Vector2 local) =>
        (int)MathF.Round(Math.Clamp((local.X + PivotToFirstLevel) / Owner.Width / FillPerLevel + 1, 1, Levels));

    public void ValidateAndSetValue(int value)
    {
        if (!IsBlocked)
            Value = Math.Clamp(value, 1, Levels);
    }

    public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

    public void OnDrag(Pointer pointer) => ValidateAndSetValue(PointerPositionToValue(Owner.ToLocal(pointer.Position)));

    protected override void OnCreated()
    {
        Value = 1;
        // Set after the first value, so the slider starts without a sound.
        canPlaySound = true;
    }
}
