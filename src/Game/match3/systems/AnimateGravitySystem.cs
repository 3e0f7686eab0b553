using Engine.Ecs;
using Engine.Tweening;

namespace Quorvane;

/// <summary>
/// The fall as the player sees it: the objects of fallen and new tiles, tagged <see cref="GravityTag"/> until they
/// land, travel to their cells as far as the driver's fall has come, and land when the move lands. A view: the move's
/// time is counted by <see cref="MoveDriverSystem"/> alone.
/// </summary>
[RunsIn(SystemGroup.Presentation)]
public sealed class AnimateGravitySystem : BoardSystem
{
    /// <summary>What is in the air, and where it started from.</summary>
    private readonly OrderedDictionary<Entity, Vector3> falling = [];
    private readonly List<Entity> arriving = new(64);
    private Query query = null!;
    private int fallNumber;

    /// <summary>Everything in the air arrives in its cell, as the move lands; a fall as short as a frame too.</summary>
    public void Land()
    {
        TakeArrivals(isNewFall: false);
        ShowFall(1f);
        foreach (Entity entity in falling.Keys)
        {
            if (Entities.TryGet(entity, out Transform tile))
            {
                TileAnimation.Trigger(tile.GameObject, TileAnimation.Falling);
                Entities.Remove<GravityTag>(entity);
            }
        }

        falling.Clear();
    }

    protected internal override void OnBoardDiscarded() => falling.Clear();

    protected override void OnCreate() => query = Watch<GravityTag, Transform>();

    protected override void OnUpdate()
    {
        // Tiles still in the air join a new fall from where they are, so that all land and settle once.
        bool isNewFall = fallNumber != Driver.FallNumber;
        fallNumber = Driver.FallNumber;
        TakeArrivals(isNewFall);
        ShowFall(Driver.FallProgress);
    }

    /// <summary>Tiles tagged since the last frame start from where they are; with a new fall, all do.</summary>
    private void TakeArrivals(bool isNewFall)
    {
        arriving.Clear();
        foreach (Entity entity in query)
        {
            if (isNewFall || !falling.ContainsKey(entity))
            {
                arriving.Add(entity);
            }
        }

        foreach (Entity entity in arriving)
        {
            falling[entity] = Entities.Get<Transform>(entity).Position;
        }
    }

    private void ShowFall(float progress)
    {
        float eased = Ease.InQuad.At(progress);
        foreach ((Entity entity, Vector3 start) in falling)
        {
            if (Entities.TryGet(entity, out Transform tile))
            {
                tile.Position = Vector3.Lerp(start, Entities.Get<WorldPosition>(entity).Value, eased);

                // A new tile grows as it enters the top row, instead of hanging in the sky above the board.
                float cellsAboveTop = (tile.Position.Y - Board.TilePositions[0].Y) / Board.GetSpriteHeight();
                tile.LocalScale = new Vector3(Scalar.Clamp01(1f - cellsAboveTop));
            }
        }
    }
}
