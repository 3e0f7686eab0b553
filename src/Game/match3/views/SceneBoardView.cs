using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Shows the board model on the scene: carries each change a step made over to <see cref="LevelCreationSystem"/>'s
/// <c>TileEntities</c> and <c>TileGos</c>, in order. It posts the events of what left the board, takes its objects off
/// (their exits play through <see cref="BoardEffects"/>), moves fallen and swapped objects to their cells and tags them
/// for the fall's animation, takes refill tiles from the pools, marks boosters and plays blasts. Each change is counted
/// on the attempt's <see cref="LevelProgress"/> as it is played, by the rules the model's game counts by.
/// </summary>
public sealed class SceneBoardView(LevelCreationSystem board) : IBoardView
{
    /// <summary>The objects of a run of moves, taken all before any lands, as a swap's two cross.</summary>
    private readonly List<(int To, GameObject Obj)> moving = new(64);

    private EntityManager Entities => board.Entities;

    public void Play(MoveStep step, IReadOnlyList<BoardChange> changes)
    {
        // What fell arrives before a treat at the foot is taken.
        if (step == MoveStep.Land)
        {
            board.World.GetSystem<AnimateGravitySystem>().Land();
        }

        int tileScore = board.Screen.GameConfig.DefaultTileScore;
        for (int i = 0; i < changes.Count; i++)
        {
            board.Progress.Count(changes[i], tileScore);
        }

        for (int i = 0; i < changes.Count; i++)
        {
            BoardChange change = changes[i];
            switch (change.Kind)
            {
                case BoardChangeKind.TileDestroyed or BoardChangeKind.CollectibleCollected
                    or BoardChangeKind.BlockerDestroyed or BoardChangeKind.SlotDestroyed:
                    TakeOff(change);
                    break;
                case BoardChangeKind.Moved:
                    i = MoveRun(changes, i);
                    break;
                case BoardChangeKind.Created:
                    Create(change.Cell, (ColorTileType)change.Type, rowsAbove: change.To);
                    break;
                case BoardChangeKind.BoosterCreated:
                    MarkBooster(change.Cell, (BoosterType)change.Type);
                    break;
                case BoardChangeKind.BoosterFired:
                    board.Effects.PlayBlast((BoosterType)change.Type, change.Cell);
                    break;
            }
        }
    }

    /// <summary>
    /// Posts the change's event, for the goals and the score bars to show, takes the object off the board, and has the
    /// effects play its exit.
    /// </summary>
    private void TakeOff(BoardChange change)
    {
        int cell = change.Cell;
        switch (change.Kind)
        {
            case BoardChangeKind.TileDestroyed:
                Entities.CreateWith(new TileDestroyedEvent((ColorTileType)change.Type));
                break;
            case BoardChangeKind.CollectibleCollected:
                Entities.CreateWith(new CollectibleCollectedEvent((CollectibleType)change.Type));
                break;
            case BoardChangeKind.BlockerDestroyed:
                Entities.CreateWith(new BlockerDestroyedEvent((BlockerType)change.Type));
                break;
            default:
                Entities.CreateWith(new SlotDestroyedEvent((SlotType)change.Type));
                break;
        }

        GameObject leaving;
        if (change.Kind == BoardChangeKind.SlotDestroyed)
        {
            (leaving, board.Slots[cell]) = (board.Slots[cell]!, null);
        }
        else
        {
            leaving = board.TileGos[cell]!;
            board.Vacate(cell);
        }

        board.Effects.Play(change, leaving);
    }

    /// <summary>Carries out the moves from the one at <paramref name="first"/> on; returns the last one's index.</summary>
    private int MoveRun(IReadOnlyList<BoardChange> changes, int first)
    {
        moving.Clear();
        int last = first;
        for (; last < changes.Count && changes[last].Kind == BoardChangeKind.Moved; last++)
        {
            moving.Add((changes[last].To, board.TileGos[changes[last].Cell]!));
            board.Vacate(changes[last].Cell);
        }

        foreach ((int to, GameObject obj) in moving)
        {
            board.Occupy(to, obj);
            Entities.Add<GravityTag>(board.TileEntities[to]);
        }

        moving.Clear();
        return last - 1;
    }

    /// <summary>A column's new tiles all start as far above their cells as it has new tiles.</summary>
    private void Create(int cell, ColorTileType color, int rowsAbove)
    {
        GameObject tile = board.TilePools.GetColorTile(color);
        board.Spawn(cell, tile);
        tile.Transform.Position += Vector3.UnitY * board.GetSpriteHeight() * rowsAbove;
        Entities.Add<GravityTag>(board.TileEntities[cell]);
    }

    private void MarkBooster(int cell, BoosterType type)
    {
        board.TileGos[cell]!.GetComponent<Tile>()!.AddBooster(type);
        Entities.Add(board.TileEntities[cell], new BoosterData(type));
    }
}
