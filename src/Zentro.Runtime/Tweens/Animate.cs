/*
 * Builds tweens that read and write a property of a node's owner or of a graphic. Making one
 * registers it with the current stage's player, so it plays without a start call, and it reads its
 * starting value only when first shown, after any delay. Tweens of the same property don't replace
 * each other: both write every frame, and the later write stays.
 */
namespace Zentro.Runtime;

/// <summary>The everyday tweens. They ease out unless told otherwise.</summary>
public static class Animate
{
    extension(INode node)
    {
        /// <summary>Moves the <see cref="SceneObject.Position"/>.</summary>
        public Tween MoveTo(Vector2 position, float seconds) =>
            Tween.Value(node, () => node.Owner.Position, value => node.Owner.Position = value, position, seconds);

        public Tween MoveXTo(float x, float seconds) => Tween.Value(node, () => node.Owner.X, value => node.Owner.X = value, x, seconds);

        public Tween MoveYTo(float y, float seconds) => Tween.Value(node, () => node.Owner.Y, value => node.Owner.Y = value, y, seconds);

        /// <summary>Moves the <see cref="SceneObject.Offset"/> from the anchors.</summary>
        public Tween OffsetTo(Vector2 offset, float seconds) =>
            Tween.Value(node, () => node.Owner.Offset, value => node.Owner.Offset = value, offset, seconds);

        // The other component is read afresh at each write, so OffsetXTo and OffsetYTo can run
        // side by side.
        public Tween OffsetXTo(float x, float seconds) =>
            Tween.Value(node, () => node.Owner.Offset.X, value => node.Owner.Offset = node.Owner.Offset with { X = value }, x, seconds);

        public Tween OffsetYTo(float y, float seconds) =>
            Tween.Value(node, () => node.Owner.Offset.Y, value => node.Owner.Offset = node.Owner.Offset with { Y = value }, y, seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Tween.Value(node, () => node.Owner.Scale, value => node.Owner.Scale = value, scale, seconds);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleXTo(float x, float seconds) =>
            Tween.Value(node, () => node.Owner.Scale.X, value => node.Owner.Scale = node.Owner.Scale with { X = value }, x, seconds);

        public Tween ResizeTo(Vector2 size, float seconds) =>
            Tween.Value(node, () => node.Owner.Size, value => node.Owner.Size = value, size, seconds);

        // Degrees are interpolated as plain numbers: from 350 to 10 it turns back through 180, not
        // across 360.
        public Tween RotateTo(float degrees, float seconds) =>
            Tween.Value(node, () => node.Owner.Rotation, value => node.Owner.Rotation = value, degrees, seconds);

        /// <summary>Fades the whole object with its children.</summary>
        public Tween FadeTo(float alpha, float seconds) =>
            Tween.Value(node, () => node.Owner.Alpha, value => node.Owner.Alpha = value, alpha, seconds);

        /// <summary>Swings the scale out by <paramref name="amount"/> and lets it settle where it began.</summary>
        /// <param name="vibrations">Swings a second.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
        public Tween PunchScale(float amount, float seconds, int vibrations = 10, float elasticity = 1)
        {
            // Counts half-waves, at least one: 10 a second for 0.5 seconds gives 5 - 1 = 4.
            var swings = Math.Max(1, (int)(vibrations * seconds) - 1);
            // The default OutQuad would crowd the swings towards the start.
            return new ValueTween<Vector2>(node, () => node.Owner.Scale, value => node.Owner.Scale = value, ScaleAt, seconds)
                .Eased(Ease.Linear);

            Vector2 ScaleAt(Vector2 rest, float t)
            {
                // Each half-wave is one swing, alternating in sign, and shrinks in steps. With 4
                // swings the factors are 1, 0.75, 0.5 and 0.25, so an amount of 0.2 peaks at +0.2,
                // -0.15, +0.1 and -0.05. At t = 1 the factor is 0, which lands exactly on the
                // resting scale.
                var swing = float.SinPi(t * swings) * (1 - (MathF.Floor(t * swings) / swings));
                return rest + new Vector2(amount * (swing < 0 ? swing * elasticity : swing));
            }
        }

        // Matches by owner, so tweens made through a graphic of the same object die too. Those
        // inside a sequence are skipped: they stop only with their sequence.
        public void KillTweens() => Stage.Running?.Tweens.Of(node.Owner).ForEach(tween => tween.Kill());

        // Works on a copied list, so callbacks may start new tweens meanwhile; endless tweens are
        // killed.
        public void CompleteTweens() => Stage.Running?.Tweens.Of(node.Owner).ForEach(tween => tween.Complete());
    }

    extension(Graphic graphic)
    {
        // Builds the tween directly, since Tween.Value takes only floats and vectors.
        public Tween TintTo(Color color, float seconds) =>
            new ValueTween<Color>(
                graphic, () => graphic.Color, value => graphic.Color = value, (from, t) => Color.Lerp(from, color, t), seconds);

        /// <summary>Fades the alpha of this graphic's own colour, leaving the object's children alone.</summary>
        public Tween OpacityTo(float alpha, float seconds) =>
            Tween.Value(graphic, () => graphic.Opacity, value => graphic.Opacity = value, alpha, seconds);

        public Tween FillTo(float amount, float seconds) =>
            Tween.Value(graphic, () => graphic.FillAmount, value => graphic.FillAmount = value, amount, seconds);
    }
}
