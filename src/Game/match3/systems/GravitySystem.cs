using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Hands a gravity request to the move as its <see cref="MoveStep.Fall"/>: tiles fall, cells refill, and the match's
/// booster is earned. One pass serves a frame's requests.
/// </summary>
public sealed class GravitySystem : BoardSystem
{
    private Query query = null!;

    protected override void OnCreate() => query = Watch<ApplyGravityData>();

    protected override void OnUpdate()
    {
        (int size, int index, MoveDirection direction) = Entities.Get<ApplyGravityData>(query.First);
        Entities.Destroy(query);
        Board.Move.Thresholds = BoosterThresholds.Of(GameScreen.GameConfig);
        Board.Move.RequestGravity(size, index, direction);
        Run(new ApplyGravityJob(Board));
        World.GetSystem<AnimateGravitySystem>().SettleIfNothingFalls();
    }
}
