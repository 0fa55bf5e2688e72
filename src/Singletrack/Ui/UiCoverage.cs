using Singletrack.Engine.UI;

namespace Singletrack.Ui;

/// <summary>
/// Which parts of the window the UI drew on this frame, in square cells, so the UI layer is laid over
/// those cells only and the empty rest of the window costs nothing.
/// </summary>
internal sealed class UiCoverage
{
    /// <summary>Side of a cell in window pixels.</summary>
    public const int Cell = 32;

    private bool[] cells = [];

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>Forgets the last frame and fits the grid to a window of that size.</summary>
    public void Reset(int width, int height)
    {
        Columns = (width + Cell - 1) / Cell;
        Rows = (height + Cell - 1) / Cell;
        if (cells.Length < Columns * Rows)
            cells = new bool[Columns * Rows];
        else
            Array.Clear(cells, 0, Columns * Rows);
    }

    /// <summary>Marks the cells under a rectangle of window pixels (what a graphic can touch).</summary>
    public void Mark(UiRect r)
    {
        var c0 = Math.Max(0, (int)MathF.Floor(r.X / Cell));
        var c1 = Math.Min(Columns - 1, (int)MathF.Floor(r.XMax / Cell));
        var r0 = Math.Max(0, (int)MathF.Floor(r.Y / Cell));
        var r1 = Math.Min(Rows - 1, (int)MathF.Floor(r.YMax / Cell));
        for (var row = r0; row <= r1; row++)
        {
            for (var col = c0; col <= c1; col++)
                cells[(row * Columns) + col] = true;
        }
    }

    /// <summary>Calls back once per run of covered cells along a row: row, first column, cell count.</summary>
    public void ForEachRun<TState>(Action<int, int, int, TState> run, TState state)
    {
        for (var row = 0; row < Rows; row++)
        {
            var col = 0;
            while (col < Columns)
            {
                if (!cells[(row * Columns) + col])
                {
                    col++;
                    continue;
                }

                var start = col;
                while (col < Columns && cells[(row * Columns) + col])
                    col++;
                run(row, start, col - start, state);
            }
        }
    }
}
