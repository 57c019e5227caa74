/*
 * Checks how CarouselListOfItems turns distance from the centre into scale, colour and selection,
 * using Item objects that record what the list sets on them.
 */
using Zentro.Base.Core;

namespace Zentro.Base.Tests.Core;

public sealed class CarouselListTests
{
    [Fact]
    public void Items_grow_and_light_up_towards_the_centre_and_the_first_of_the_nearest_is_selected()
    {
        Item[] items = [new(-400), new(-100), new(100), new(120), new(300)];
        var list = new CarouselListOfItems<float>(items, observerRange: 300, transformWorldX: 0, carouselCenterPictureScale: 1.4f);

        list.UpdateScales();

        // Scale falls from 1.4 at the centre to 1 at the range of 300: at distance 100 it is 1 +
        // 0.4 × (1 − 100/300) = 1.267. At 400 it stays 1.
        Assert.Equal([1, 1.267, 1.267, 1.24, 1], items.Select(item => Math.Round(item.Scale, 3)));
        Assert.Equal([false, true, true, false, false], items.Select(item => item.Background == Color.Rgb(0xFDBB11)));
        // Items at -100 and 100 are equally near; the earlier one wins.
        Assert.Same(items[1], list.TryGetSelectedItem());
        Assert.Null(new CarouselListOfItems<float>([], 300, 0, 1.4f).TryGetSelectedItem());
    }

    private sealed class Item(float x) : ICarouselWorldObject<float>
    {
        /// <summary>
        /// Empty accessors accept subscribers without storing them.
        /// </summary>
        public event Action? OnDragStart { add { } remove { } }
        public event Action? OnDragStop { add { } remove { } }
        public event Action? OnClick { add { } remove { } }

        public float Payload => x;
        public float Scale { get; private set; }
        public Color Background { get; private set; }

        public float GetXPosition() => x;
        public void SetScale(float scale) => Scale = scale;
        public void SetBackground(Color color, bool immediate) => Background = color;
        public void SetNameBackground(Color color, bool immediate) { }
    }
}
