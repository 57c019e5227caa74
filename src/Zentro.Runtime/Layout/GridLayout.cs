/*
 * Lays items out in equal cells, filling each row before the next. The base class refills the item
 * list before it asks for a measurement or an arrangement, and the column count relies on that.
 */
namespace Zentro.Runtime;

/// <summary>The active children in cells of one size, row by row from the top.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required Vector2 CellSize { get; set => Reshape(ref field, value); }

    public Vector2 Spacing { get; set => Reshape(ref field, value); }

    /// <summary>Zero for as many as fit.</summary>
    public int Columns { get; set => Reshape(ref field, value); }

    public Align Horizontal { get; set => Reshape(ref field, value); } = Align.Center;

    public Align Vertical { get; set => Reshape(ref field, value); } = Align.Start;

    /// <summary>
    /// With cells 100 wide, spacing 10 and 320 inside the padding, (320 + 10 + 0.01) / 110 gives 3.
    /// The 0.01 keeps a rounding error from losing a column that just fits.
    /// </summary>
    private int ColumnCount => Math.Max(1, Columns > 0 ? Columns
        : Math.Min(Items.Count, (int)((Owner.Width - Padding.Left - Padding.Right + Spacing.X + 0.01f) / (CellSize.X + Spacing.X))));

    private protected override float MeasureItems(Axis axis)
    {
        // Rows round up: 7 items in 3 columns make (7 + 2) / 3 = 3 rows.
        var cells = axis == Axis.Horizontal ? ColumnCount : (Items.Count + ColumnCount - 1) / ColumnCount;
        return Math.Max(0, (cells * (CellSize + Spacing)[(int)axis]) - Spacing[(int)axis]);
    }

    private protected override void ArrangeItems(Axis axis, float room)
    {
        var lead = Lead(axis == Axis.Horizontal ? Horizontal : Vertical, room - MeasureItems(axis));
        var columns = ColumnCount;
        for (var i = 0; i < Items.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(Items[i], axis, lead + (cell * (CellSize + Spacing)[(int)axis]), CellSize[(int)axis]);
        }
    }
}
