namespace Quorvane;

/// <summary>
/// A board that the clearing rules can read and change: the model, or the scene's board. The rules decide; the board
/// carries out each change they make, and its view plays it.
/// </summary>
public interface IBoardCells : IBoardLayout
{
    /// <summary>While set, a cleared tile leaves slowly: the end-game sequence.</summary>
    bool IsDestroyingSlowly { get; }

    BoardCell Read(int cell);

    /// <summary>Carries out a change that takes something off the board.</summary>
    void Apply(BoardChange change);
}
