/*
 * Builds the tile for one slot and redraws it on request. Build creates the widgets and hands them
 * to the component; Show then sets all that varies, and keeps no copy of the state it is given.
 */
namespace Zentro.App.Play.Recorder;

/// <summary>One of the robot's sound slots in the recorder's list.</summary>
internal sealed class SoundListButton : Component
{
    public required int Index { get; init; }
    public required Button Button { get; init; }
    public required Picture Icon { get; init; }
    public required Label Caption { get; init; }
    public required SceneObject Selection { get; init; }

    public static SoundListButton Build(int index) => Ui.Tile($"Slot{index}", Palette.Panel,
            Ui.Outline(Palette.Yellow, 5).Keep(out var selection),
            Ui.Picture($"RobotSounds/recording{index + 1}", 100).At(Anchor.Top, 0, -20).Keep(out var icon),
            Ui.Text(Fonts.Caption.Sized(19)).OneLine().Sized(128, 32).At(Anchor.Bottom, 0, 14).Keep(out var caption))
        .Sized(148, 186).Keep(out var button)
        .Owner.Attach(new SoundListButton { Index = index, Button = button, Icon = icon, Caption = caption, Selection = selection.Owner });

    /// <summary>
    /// Whether the slot is filled and whether it is selected are independent: an empty slot can be
    /// selected and stays faded.
    /// </summary>
    public void Show(string name, bool holdsSound, bool isSelected)
    {
        Caption.Text = name;
        Caption.Color = holdsSound ? Color.White : Palette.Haze;
        Icon.Opacity = holdsSound ? 1 : 0.4f;
        Selection.Active = isSelected;
        Button.Look.Face.Color = isSelected ? Palette.Sky : Palette.Panel;
    }
}
