namespace Quorvane;

/// <summary>
/// The little that the shape rules (gravity, booster lines) need to know of a board. The model and the scene's
/// board both answer it, so that both run the same rules.
/// </summary>
public interface IBoardLayout
{
    int Width { get; }

    int Height { get; }

    Occupant OccupantAt(int cell);
}
