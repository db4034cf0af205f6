/*
 * Stores a shape as one flag per cell and combines shapes cell by cell. Each operation builds a
 * new mask through With and leaves its sources unchanged, which is why the list of set points can
 * be cached on first use. Cells are matched by index alone, so masks that are combined must have
 * the same size, columns and rows. Rows count downwards while world Y grows upwards, and both
 * Contains and CentreOf turn the axis round.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>A shape as a grid of cells, row by row from the top, over a rectangle that is centred on the origin.</summary>
public sealed class Mask
{
    private readonly bool[] _cells;
    private readonly Vector2 _size;
    private readonly int _columns;
    private readonly int _rows;
    private Vector2[]? _points;

    public Mask(Vector2 size, int columns, int rows, Func<int, bool> isSet)
    {
        (_size, _columns, _rows) = (size, columns, rows);
        _cells = new bool[columns * rows];
        for (var cell = 0; cell < _cells.Length; cell++)
        {
            _cells[cell] = isSet(cell);
        }
    }

    /// <summary>The centres of the cells that are set.</summary>
    public Vector2[] Points => _points ??= [.. Enumerable.Range(0, _cells.Length).Where(cell => _cells[cell]).Select(CentreOf)];

    public float Area => Points.Length * CellSize.X * CellSize.Y;
    public bool IsEmpty => !_cells.Contains(true);

    private Vector2 CellSize => _size / new Vector2(_columns, _rows);

    public bool Contains(Vector2 point)
    {
        var column = (point.X / _size.X + 0.5f) * _columns;
        var row = (0.5f - point.Y / _size.Y) * _rows;
        // The range is checked before the casts, as a cast would turn -0.5 into cell 0.
        return column >= 0 && column < _columns && row >= 0 && row < _rows && _cells[(int)row * _columns + (int)column];
    }

    /// <summary>
    /// Picks a set cell, then any point within it. The mask must not be empty, or the pick divides
    /// by zero.
    /// </summary>
    public Vector2 RandomPoint(Dice dice) => dice.Within(Box.Around(dice.Pick(Points), CellSize));

    public Mask Where(Func<Vector2, bool> test) => With(cell => _cells[cell] && test(CentreOf(cell)));

    public Mask Union(Mask other) => With(cell => _cells[cell] || other._cells[cell]);

    public Mask Within(Mask other) => With(cell => _cells[cell] && other._cells[cell]);

    public Mask Except(Mask other) => With(cell => _cells[cell] && !other._cells[cell]);

    public Mask Inverted() => With(cell => !_cells[cell]);

    /// <summary>
    /// Flips the column within its row: with 10 columns, cell 23 reads cell 26.
    /// </summary>
    public Mask Mirrored() => With(cell => _cells[cell + _columns - 1 - 2 * (cell % _columns)]);

    /// <summary>Widened by a margin on all sides, or narrowed by a negative one.</summary>
    public Mask Grown(float margin)
    {
        if (margin < 0)
        {
            // Narrowing a shape is widening what surrounds it. Outside the grid nothing counts as
            // clear, so the shape isn't eaten away from the grid's border.
            return Inverted().Grown(-margin).Inverted();
        }

        // The radius is in cells and comes from their width alone, so the margin is even on all
        // sides only for square cells.
        var radius = (int)MathF.Round(margin / CellSize.X);
        var grown = new bool[_cells.Length];
        for (var cell = 0; cell < _cells.Length; cell++)
        {
            // Discs round the edge cells are enough, as the final With keeps the inside.
            if (_cells[cell] && IsOnEdge(cell))
            {
                FillDisc(grown, cell % _columns, cell / _columns, radius);
            }
        }

        return With(cell => _cells[cell] || grown[cell]);
    }

    private bool IsOnEdge(int cell) => IsClear(cell - 1) || IsClear(cell + 1) || IsClear(cell - _columns) || IsClear(cell + _columns);

    private bool IsClear(int cell) => cell >= 0 && cell < _cells.Length && !_cells[cell];

    private void FillDisc(bool[] cells, int column, int row, int radius)
    {
        for (var y = Math.Max(0, row - radius); y <= Math.Min(_rows - 1, row + radius); y++)
        {
            // Half the disc's width in this row: radius 5, three rows off, gives 4.
            var reach = (int)Math.Sqrt(radius * radius - (y - row) * (y - row));
            var (left, right) = (Math.Max(0, column - reach), Math.Min(_columns - 1, column + reach));
            cells.AsSpan(y * _columns + left, right - left + 1).Fill(true);
        }
    }

    /// <summary>
    /// The integer division gives the row. In a grid of 4 by 2, cell 5 lies at (-0.5, -0.5) cells
    /// from the origin.
    /// </summary>
    private Vector2 CentreOf(int cell) =>
        new Vector2(cell % _columns + 0.5f - _columns / 2f, _rows / 2f - cell / _columns - 0.5f) * CellSize;

    private Mask With(Func<int, bool> isSet) => new(_size, _columns, _rows, isSet);
}
