using System.Numerics;

namespace Wuzzletop.Content.Theme;

// Rows, columns and grids are placed once, as they are built: nothing in them moves on its own.
public static partial class Ui
{
    /// <summary>Children side by side, centred on the row, each at its own size.</summary>
    public static Node Row(float gap, params Node[] items) => Line("Row", horizontal: true, gap, items);

    /// <summary>Children one below the other, the first at the top.</summary>
    public static Node Column(float gap, params Node[] items) => Line("Column", horizontal: false, gap, items);

    static Node Line(string name, bool horizontal, float gap, Node[] items)
    {
        var length = gap * Math.Max(0, items.Length - 1);
        var across = 0f;
        foreach (var item in items)
        {
            length += horizontal ? item.Size.X : item.Size.Y;
            across = MathF.Max(across, horizontal ? item.Size.Y : item.Size.X);
        }
        var node = horizontal ? new Node(name).Sized(length, across) : new Node(name).Sized(across, length);
        var at = -length / 2;
        foreach (var item in items)
        {
            var size = horizontal ? item.Size.X : item.Size.Y;
            var centre = at + size / 2;
            node.Add(item.Centred(horizontal ? new Vector2(centre, 0) : new Vector2(0, -centre)));
            at += size + gap;
        }
        return node;
    }

    /// <summary>Cells of one size, filled row by row from the top left.</summary>
    public static Node Grid(int columns, Vector2 cell, float gap, params Node[] items)
    {
        columns = Math.Max(1, columns);
        var rows = (items.Length + columns - 1) / columns;
        var width = columns * cell.X + (columns - 1) * gap;
        var height = rows * cell.Y + Math.Max(0, rows - 1) * gap;
        var node = new Node("Grid").Sized(width, height);
        for (var i = 0; i < items.Length; i++)
        {
            var x = -width / 2 + cell.X / 2 + i % columns * (cell.X + gap);
            var y = height / 2 - cell.Y / 2 - i / columns * (cell.Y + gap);
            node.Add(items[i].Sized(cell.X, cell.Y).Centred(new Vector2(x, y)));
        }
        return node;
    }
}
