namespace Zentro.Runtime;

/// <summary>The vocabulary of layouts. Each call changes the node's object and returns the node, so that calls nest and chain.</summary>
public static class Compose
{
    extension<T>(T node) where T : INode
    {
        /// <summary>Hands the node out, to wire it into a component further on.</summary>
        public T Keep(out T kept) => kept = node;

        public T Named(string name) => node.Change(item => item.Name = name);

        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                node.Owner.Attach(component);
            return node;
        }

        public T Containing(params IEnumerable<INode?> children)
        {
            foreach (var child in children.OfType<INode>())
                node.Owner.Add(child);
            return node;
        }

        /// <summary>Gives the node a fixed size.</summary>
        public T Sized(float width, float height) => node.Wide(width).Tall(height);

        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Fixes the width and leaves the height to fit or fill as before.</summary>
        public T Wide(float width) => node.Change(item => FixLength(item, Axis.Horizontal, width));

        /// <summary>Fixes the height and leaves the width to fit or fill as before.</summary>
        public T Tall(float height) => node.Change(item => FixLength(item, Axis.Vertical, height));

        /// <summary>
        /// Puts that point of the node on the same point of its parent, then shifts it. Y points up: 20 below the top is -20.
        /// A direction in which the node fills its parent goes on filling it.
        /// </summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => node.Change(item =>
        {
            var (min, max, offset) = (item.AnchorMin, item.AnchorMax, new Vector2(x, y));
            for (var axis = 0; axis < 2; axis++)
            {
                if (min[axis] == max[axis])
                    min[axis] = max[axis] = anchor[axis];
            }

            (item.AnchorMin, item.AnchorMax, item.Pivot, item.Offset) = (min, max, anchor, offset);
        });

        /// <summary>Shifts the node from the middle of its parent.</summary>
        public T At(float x, float y) => node.At(Anchor.Center, x, y);

        /// <summary>Makes the node fill its parent, less a margin.</summary>
        public T Fill(Insets margin = default) => node.Change(item =>
        {
            (item.AnchorMin, item.AnchorMax, item.Fit) = (Vector2.Zero, Vector2.One, Fit.None);
            item.ExtraSize = -new Vector2(margin.Left + margin.Right, margin.Top + margin.Bottom);
            item.Offset = new Vector2(margin.Left, margin.Bottom) + (item.ExtraSize * item.Pivot);
        });

        /// <summary>Moves the pivot, about which the node scales and turns, and leaves the node where it is.</summary>
        public T PivotedAt(Vector2 pivot) => node.Change(item =>
        {
            item.Offset += (pivot - item.Pivot) * item.ExtraSize;
            item.Pivot = pivot;
        });

        /// <summary>Makes the node take the size of its label, stack or grid.</summary>
        public T Fitted(Fit fit = Fit.Both) => node.Change(item =>
        {
            if (fit.HasFlag(Fit.Width))
                FixLength(item, Axis.Horizontal, 0);
            if (fit.HasFlag(Fit.Height))
                FixLength(item, Axis.Vertical, 0);
            item.Fit |= fit;
        });

        /// <summary>Limits a fitted node. A label that reaches the limit wraps, then shrinks.</summary>
        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            node.Change(item => item.MaxFitSize = new Vector2(width, height));

        public T AtLeast(float width = 0, float height = 0) => node.Change(item => item.MinFitSize = new Vector2(width, height));

        /// <summary>In a row or column: takes a share of the room that the others leave.</summary>
        public T Grow(float share = 1) => node.Change(item => item.Growth = share);

        /// <summary>In a row, column or grid: keeps its own place.</summary>
        public T Floating() => node.Change(item => item.IgnoresLayout = true);

        public T Hidden() => node.Change(item => item.Active = false);

        public T Faded(float alpha) => node.Change(item => item.Alpha = alpha);

        public T Scaled(float scale) => node.Change(item => item.Scale = new Vector2(scale));

        public T Mirrored() => node.Change(item => item.Scale *= new Vector2(-1, 1));

        public T Rotated(float degrees) => node.Change(item => item.Rotation = degrees);

        public T Layered(int order) => node.Change(item => item.SortOrder = order);

        /// <summary>Keeps the pointer from reaching what lies behind the node.</summary>
        public T Blocking() => node.Change(item => item.CatchesPointer = true);

        /// <summary>Cuts off the children at the node's edge.</summary>
        public T Masked(float radius = 0) => node.With(new Mask { Radius = radius });

        /// <summary>Sets what the vocabulary has no word for.</summary>
        public T Setup(Action<T> setup)
        {
            setup(node);
            return node;
        }

        private T Change(Action<SceneObject> change)
        {
            change(node.Owner);
            return node;
        }
    }

    /// <summary>The same component, or null once it has been destroyed.</summary>
    public static T? IfAlive<T>(this T? component) where T : Component => component is { IsAlive: true } ? component : null;

    private static void FixLength(SceneObject item, Axis axis, float length)
    {
        var (index, min, max, size) = ((int)axis, item.AnchorMin, item.AnchorMax, item.ExtraSize);
        if (min[index] != max[index])
            min[index] = max[index] = item.Pivot[index];
        size[index] = length;
        (item.AnchorMin, item.AnchorMax, item.ExtraSize) = (min, max, size);
        item.Fit &= ~axis.ToFit();
    }
}
