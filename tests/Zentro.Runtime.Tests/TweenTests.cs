/*
 * Checks tweens by stepping a test stage's clock and reading the object they move. The tests cover
 * the order of parts and callbacks in a sequence, both loop modes, the ways a tween can end early,
 * and a punch that returns to its start. Linear easing is set wherever a position is read midway,
 * so that the expected value is plain proportion.
 */
namespace Zentro.Runtime.Tests;

public sealed class TweenTests
{
    [Fact]
    public void A_sequence_hands_a_value_from_part_to_part_and_calls_back_in_order()
    {
        using var stage = TestStage.Start();
        var item = stage.Show(new SceneObject("Item"));
        var heard = new List<string>();
        Tween.Sequence(item)
            .Append(item.MoveXTo(100, 1).Eased(Ease.Linear).Then(() => heard.Add("there")))
            .Join(item.FadeTo(0, 0.5f))
            .Hold(1)
            .Call(() => heard.Add("turn"))
            .Append(item.MoveXTo(50, 1).Eased(Ease.Linear))
            .Then(() => heard.Add("done"));

        stage.Pass(0.5);
        Assert.Equal((50, 0), (Math.Round(item.X), item.Alpha));
        stage.Pass(2);
        // At 2.5 s the move of 1 s and the hold of 1 s are over and the second move is half done.
        // It starts from the 100 that the first one left, so it stands at 75.
        Assert.Equal(75, item.X, 0.1);
        stage.Pass(1);
        Assert.Equal(["there", "turn", "done"], heard);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 25)]
    [InlineData(LoopMode.YoYo, 75)]
    public void A_loop_restarts_or_runs_back(LoopMode mode, float expected)
    {
        using var stage = TestStage.Start();
        var item = stage.Show(new SceneObject("Item"));
        Tween.Sequence(item)
            .Append(item.MoveXTo(50, 0.5f).Eased(Ease.Linear))
            .Append(item.MoveXTo(100, 0.5f).Eased(Ease.Linear))
            .Looped(Tween.Forever, mode);

        // One round lasts 1 s, so 3.25 s is a quarter into the fourth. Restart is then halfway
        // from 0 to 50, at 25; YoYo runs its even rounds backwards and has come from 100 down to
        // 75.
        stage.Pass(3.25);
        Assert.Equal(expected, item.X, 0.1);
    }

    [Fact]
    public void Completing_runs_the_callback_once_but_killing_or_losing_the_target_does_not()
    {
        using var stage = TestStage.Start();
        var (item, doomed) = (stage.Show(new SceneObject("Item")), stage.Show(new SceneObject("Doomed")));
        var heard = new List<string>();
        var completed = item.MoveXTo(100, 1).Delayed(1).Then(() => heard.Add("completed"));
        item.MoveYTo(100, 1).Then(() => heard.Add("killed")).Kill();
        doomed.MoveXTo(100, 1).Then(() => heard.Add("doomed"));

        completed.Complete();
        completed.Complete();
        doomed.Destroy();
        // Three seconds outlast the delay and the duration together, so a callback that was still
        // pending would be heard by now.
        stage.Pass(3);

        Assert.Equal(new Vector2(100, 0), item.Position);
        Assert.Equal(["completed"], heard);
    }

    [Fact]
    public void A_punch_ends_where_it_began_and_then_nothing_is_drawn()
    {
        using var stage = TestStage.Start();
        var item = stage.Show(new SceneObject("Item").Scaled(2));
        item.PunchScale(-0.1f, 0.5f, vibrations: 1);
        stage.Pass(0.25);
        // Halfway through its single vibration the punch is at its full -0.1, which is added to
        // the scale of 2 and not multiplied with it.
        Assert.Equal(1.9, item.Scale.X, 0.01);
        Assert.True(stage.Stage.NeedsDraw);

        stage.Pass(0.3);
        using var canvas = new SkiaSharp.SKNoDrawCanvas(1, 1);
        stage.Stage.Draw(canvas);
        stage.Step();
        Assert.Equal(new Vector2(2), item.Scale);
        Assert.False(stage.Stage.NeedsDraw);
    }
}
