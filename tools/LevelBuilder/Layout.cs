namespace Quorvane.LevelBuilder;

/// <summary>A board's cells, row by row from the top.</summary>
public sealed record Layout(int Width, IReadOnlyList<Cell> Cells)
{
    public int Height => Cells.Count / Width;

    public IEnumerable<int> Indexes => Enumerable.Range(0, Cells.Count);

    public IEnumerable<int> Above(int index) => Column(index).Where(other => other < index);

    public IEnumerable<int> Below(int index) => Column(index).Where(other => other > index);

    public IEnumerable<int> Beside(int index) =>
        new[] { index - 1, index + 1 }.Where(other => other >= 0 && other / Width == index / Width);

    public IEnumerable<int> Neighbours(int index) =>
        Beside(index).Concat(new[] { index - Width, index + Width }.Where(other => other >= 0 && other < Cells.Count));

    /// <summary>The cell at the same place counted from the right.</summary>
    public int Mirror(int index) => index + Width - 1 - 2 * (index % Width);

    /// <summary>How many blockers, collectibles or slots of a kind the board starts with.</summary>
    public int Count(string kind) => Cells.Count(cell => cell.Kind == kind || cell.Slot == kind);

    public string Describe(int index) => $"row {index / Width + 1}, column {index % Width + 1}";

    private IEnumerable<int> Column(int index) => Enumerable.Range(0, Height).Select(y => y * Width + index % Width);
}
