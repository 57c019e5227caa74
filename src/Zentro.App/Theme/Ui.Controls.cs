namespace Zentro.App.Theme;

internal static partial class Ui
{
    public const float FieldHeight = 64;

    /// <summary>A white field that fills its parent's width. Its first <see cref="Shape"/> is the surface.</summary>
    public static TextField Field(string name, string? placeholderKey = null, bool multiline = false)
    {
        var placeholder = placeholderKey is null ? null : Translated(placeholderKey, Fonts.Body)
            .Tinted(Color.Rgb(0x7C8FAD)).Aligned(Align.Start, multiline ? Align.Start : Align.Center).Fill();
        var field = Group(name,
                Outline(Palette.Yellow, 4, 22).Fill(-3).Hidden().Keep(out var focusRing),
                Group("TextArea", placeholder, Text(Fonts.Body).Tinted(Palette.Navy).Keep(out var text))
                    .Fill(Insets.Of(20, multiline ? 14 : 6)).Masked())
            .OnBox(Color.White, 19)
            .Tall(multiline ? 3 * FieldHeight : FieldHeight)
            .Attach(new TextField { Label = text, Placeholder = placeholder, IsMultiline = multiline });
        field.FocusChanged += isFocused => focusRing.Owner.Active = isFocused;
        return field;
    }

    /// <summary>A slider that fills its parent along its direction.</summary>
    public static Slider Slider(string name, Axis direction = Axis.Horizontal, float thickness = 16, float knob = 44)
    {
        var (along, across) = (knob / 2, (knob - thickness) / 2);
        var isHorizontal = direction == Axis.Horizontal;
        var slider = Group(name,
                Box(Palette.Night, Shape.Round).Named("Track").Fill(isHorizontal ? Insets.Of(along, across) : Insets.Of(across, along))
                    .Containing(
                        Box(Palette.Yellow, Shape.Round).Named("Bar").Keep(out var bar),
                        Circle(Color.White, knob).Named("Handle").Setup(shape => shape.Lip = knob / 11).Keep(out var handle))
                    .Keep(out var track))
            .Attach(new Slider { Direction = direction, Track = track.Owner, Bar = bar.Owner, Handle = handle.Owner });
        return isHorizontal ? slider.Tall(knob) : slider.Wide(knob);
    }

    /// <summary>An on and off switch.</summary>
    public static Toggle Switch(string name) =>
        Box(Palette.Night, Shape.Round).Named(name).Sized(92, 52).Keep(out var track)
            .Containing(Circle(Color.White, 40).Keep(out var knob))
            .With(new SwitchLook { Track = track, Knob = knob.Owner })
            .Owner.Attach(new Toggle());

    /// <summary>Scrolls a column or a grid up and down.</summary>
    public static ScrollView Scroll(LayoutGroup content) =>
        Group("Scroll", content.Fill().Fitted(Fit.Height).At(Anchor.Top)).Masked()
            .Attach(new ScrollView { Content = content.Owner, Vertical = true });

    /// <summary>Turns for as long as it is shown.</summary>
    public static Picture Spinner(float size = 72) => Icon("Spinner", size).Tinted(Palette.Yellow).With(new Spin());

    private sealed class Spin : Component
    {
        protected override void OnFrame() => Owner.Rotation = (float)(Clock.Time * -320 % 360);
    }

    private sealed class SwitchLook : Component
    {
        private const float Travel = 20;

        private float shown;

        public required Shape Track { get; init; }

        public required SceneObject Knob { get; init; }

        private float Wanted => Owner.Require<Toggle>().IsOn ? 1 : 0;

        protected override void OnEnabled() => Show(Wanted);

        protected override void OnStarted() => Show(Wanted);

        protected override void OnLateFrame() => Show(shown + Math.Clamp(Wanted - shown, -8 * Clock.DeltaTime, 8 * Clock.DeltaTime));

        private void Show(float value)
        {
            shown = value;
            Knob.X = float.Lerp(-Travel, Travel, value);
            Track.Color = Color.Lerp(Palette.Night, Palette.Green, value);
        }
    }
}
