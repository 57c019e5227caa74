/*
 * Drives pointer, wheel and keyboard through a TestStage and checks how buttons, toggles, scroll
 * views and text fields respond. A test starts its own stage, shows a few controls, plays the
 * gestures on them and reads the state of the controls or of the stage's device, which stands for
 * the clipboard and counts the requests for the keyboard. Positions are in canvas units from the
 * middle of the window, with y pointing up. Gestures depend on the ones before them, such as a
 * caret or a selection left behind, so their order matters.
 */
namespace Zentro.Runtime.Tests;

public sealed class InputTests
{
    [Fact]
    public void Hits_follow_rotation_and_mirroring_and_stop_at_blockers()
    {
        using var stage = TestStage.Start();
        var clicks = 0;
        // Turned by 90 degrees the bar is 20 wide and 200 high, and the mirrored group puts its
        // middle at x -300 instead of 300.
        var group = stage.Show(new SceneObject("Group").Mirrored().Containing(
            new SceneObject("Bar").Sized(200, 20).At(300, 0).Rotated(90).Attach(new Button())
                .Setup(button => button.Clicked += () => clicks++)));

        // Only the first point hits. The second would hit a bar that was not turned, spanning x
        // -400 to -200, and the third one that was not mirrored, so the count stays at 1.
        Assert.Equal([1, 1, 1], new Vector2[] { new(-300, 90), new(-390, 0), new(300, 0) }.Select(ClicksAfterTap));

        group.Interactable = false;
        Assert.Equal(1, ClicksAfterTap(new(-300, 0)));

        group.Interactable = true;
        // Shown after the group, the cover lies above it and takes the tap, although it has no
        // handler of its own.
        var cover = stage.Show(new SceneObject("Cover").Blocking());
        Assert.Equal(1, ClicksAfterTap(new(-300, 0)));

        cover.IgnoresPointer = true;
        Assert.Equal(2, ClicksAfterTap(new(-300, 0)));

        int ClicksAfterTap(Vector2 point)
        {
            stage.TapAt(point);
            return clicks;
        }
    }

    [Fact]
    public void Two_fingers_hold_two_things_and_losing_focus_releases_everything()
    {
        using var stage = TestStage.Start();
        var left = stage.Show(new SceneObject("Left").Sized(100).At(-200, 0).Attach(new Toggle()));
        var right = stage.Show(new SceneObject("Right").Sized(100).At(200, 0).Attach(new Toggle()));
        stage.Press(left, pointer: 1);
        stage.Press(right, pointer: 2);
        stage.HoldKey(Key.Up);
        Assert.True(left.IsPressed && right.IsPressed && Keyboard.IsHeld(Key.Up));

        // Losing focus must let go without completing a click, which is why both toggles also have
        // to be off afterwards.
        stage.Stage.Input.FocusLost();
        stage.Step();
        Assert.False(left.IsPressed || right.IsPressed || left.IsOn || right.IsOn || Keyboard.IsHeld(Key.Up));
    }

    [Fact]
    public void Dragging_a_list_clicks_nothing_coasts_and_comes_to_rest_at_its_end()
    {
        using var stage = TestStage.Start();
        var view = stage.Show(new SceneObject("List").Sized(300).Masked()
            .Containing(new SceneObject("Content").Tall(600).At(Anchor.Top).Attach(new Toggle()).Keep(out var row))
            .Attach(new ScrollView { Content = row.Owner, Vertical = true }));

        // The content is 300 longer than the view. The drag covers 140 of that in a tenth of a
        // second, so the other 160 must come from coasting.
        stage.Drag(view, new Vector2(0, 140), seconds: 0.1);
        stage.Pass(3);
        Assert.False(row.IsOn);
        // The fraction runs from 1 at the top to 0 at the end, and the wheel then brings it back
        // to 1.
        Assert.Equal(0, view.VerticalFraction, 0.001);

        stage.Wheel(view, 100);
        Assert.Equal(1, view.VerticalFraction, 0.001);
    }

    [Fact]
    public void A_field_edits_whole_characters_within_its_limit()
    {
        using var stage = TestStage.Start();
        var field = stage.Show(Field("Name", 0).Setup(it => it.MaxLength = 8));
        stage.Fill("Name", "Mia😀");
        // The emoji is two UTF-16 units, yet one Backspace has to remove both and leave "Mia".
        stage.PressKeys(Key.Backspace);
        stage.PressKeys(Key.Home);
        // Selects the M, so that the typed P replaces it and the caret stays behind the P, where
        // the paste will go.
        stage.PressKeys(Key.Shift, Key.Right);
        stage.Type("P");
        Assert.Equal("Pia", field.Text);

        stage.Device.Clipboard = "1\n234😀";
        // "Pia" leaves room for five units. The line break is dropped, and the emoji is left out
        // entirely, as half of it would be a broken character.
        stage.PressKeys(Key.Control, Key.V);
        Assert.Equal("P1234ia", field.Text);
    }

    [Fact]
    public void A_right_to_left_name_rests_at_the_right_of_its_field_and_a_tap_puts_the_caret_where_its_letters_are()
    {
        using var stage = TestStage.Start();
        var field = stage.Show(Field("Name", 0));
        stage.Fill("Name", "אבג דהו");
        stage.Pass(1);

        var (label, bounds) = (field.Label, field.Label.Owner.WorldBounds);
        Assert.Equal(field.Owner.WorldBounds.Max.X, bounds.Max.X, 0.5f);
        // Caret position 3 lies behind the third letter and before the space. The block counts
        // from its own left edge, so the label's origin is added to get a place within the label.
        var between = label.Origin.X + label.Block.GetCaretInfo(new Topten.RichTextKit.CaretPosition(3)).CaretXCoord;
        stage.TapAt(new Vector2(bounds.Min.X + between, bounds.Center.Y));
        stage.Type("ז");

        Assert.Equal("אבגז דהו", field.Text);
    }

    [Fact]
    public void Tab_moves_on_to_a_password_that_is_neither_shown_nor_copied()
    {
        using var stage = TestStage.Start();
        stage.Show(Field("Mail", 100));
        var password = stage.Show(Field("Password", 0).Setup(it => it.IsPassword = true));
        string? submitted = null;
        password.Submitted += () => submitted = password.Text;

        stage.Tap("Mail");
        stage.PressKeys(Key.Tab);
        stage.Type("secret");
        // Select all and copy, which must leave the clipboard as it was, while Enter still hands
        // over the real text and the label shows one dot for each of the six letters.
        stage.PressKeys(Key.Control, Key.A, Key.C);
        stage.PressKeys(Key.Enter);

        Assert.Equal(("secret", "", "••••••"), (submitted, stage.Device.Clipboard, password.Label.Text.Trim()));
    }

    // The window may have lost the keys to another program, which the user leaves by tapping a field, and only then.
    [Fact]
    public void Only_a_tap_that_puts_the_caret_in_a_field_asks_for_the_keys_to_come_to_the_window()
    {
        using var stage = TestStage.Start();
        var mail = stage.Show(Field("Mail", 100));
        stage.Show(Field("Password", 0));
        stage.Show(new SceneObject("Toggle").Sized(100).At(0, -200).Attach(new Toggle()));

        stage.Tap("Toggle");
        mail.Focus();
        // Focus set by code and focus moved by Tab must not ask for the keyboard, and neither may
        // a tap on something that is not a field.
        stage.PressKeys(Key.Tab);
        Assert.Equal(0, stage.Device.KeyboardAsks);

        stage.Tap("Mail");
        // The field has the caret already, but the second tap must ask again, as the window can
        // lose the keys while the field keeps its caret.
        stage.Tap("Mail");
        Assert.Equal(2, stage.Device.KeyboardAsks);
    }

    [Fact]
    public void A_finger_stops_a_coasting_list()
    {
        using var stage = TestStage.Start();
        // At 9000 high the content is far from its end after the drag, so the list is still
        // coasting when the finger comes down.
        var view = stage.Show(new SceneObject("List").Sized(300)
            .Containing(new SceneObject("Content").Tall(9000).At(Anchor.Top).Keep(out var content))
            .Attach(new ScrollView { Content = content, Vertical = true }));
        stage.Drag(view, new Vector2(0, 140), seconds: 0.1);
        Assert.NotEqual(Vector2.Zero, view.Velocity);

        stage.Press(view);

        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void A_toggle_without_listeners_still_toggles()
    {
        using var stage = TestStage.Start();
        var toggle = stage.Show(new SceneObject("Toggle").Attach(new Toggle()));

        // The toggle must change its state by itself and not through a listener that this call
        // would take away.
        toggle.RemoveListeners();
        stage.Tap(toggle);

        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// Builds a field of 300 by 50 whose mask cuts off text that is too long. The name is what Tap
    /// and Fill look it up by, and y is its distance from the middle, so that two fields can be
    /// kept apart.
    /// </summary>
    private static TextField Field(string name, float y) => new SceneObject(name).Sized(300, 50).At(0, y).Masked()
        .Containing(new SceneObject("Text").Attach(new Label { Style = new TextStyle("Noto Sans", 20) }).Keep(out var label))
        .Attach(new TextField { Label = label });
}
