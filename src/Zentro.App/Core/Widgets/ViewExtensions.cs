namespace Zentro.App.Core.Widgets;

internal static class ViewExtensions
{
    private const float InvisibleAlphaChange = 0.001f;

    extension(SceneObject parent)
    {
        public int ChildCountActive() => parent.Children.Count(child => child.Active);

        public void DestroyChildrenImmediate()
        {
            while (parent.Children is [.., var last])
                last.DestroyNow();
        }
    }

    extension(Graphic image)
    {
        public void ChangeAlpha(float value)
        {
            if (Math.Abs(image.Color.A - value) >= InvisibleAlphaChange)
                image.Color = image.Color.WithAlpha(value);
        }

        /// <summary>Fades the shade at a list's top edge as the scroll position comes within the margin of 1, the top.</summary>
        public void TopGradientAlpha(float position, float margin) => image.BottomGradientAlpha(1 - position, margin);

        /// <summary>Fades the shade at a list's bottom edge as the scroll position comes within the margin of 0, the bottom.</summary>
        public void BottomGradientAlpha(float position, float margin) => image.ChangeAlpha(Math.Clamp(position / margin, 0, 1));
    }
}
