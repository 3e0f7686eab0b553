using Engine.Ecs;

namespace Quorvane;

/// <summary>Carries one fact from the level map to the game screen; it does nothing per frame.</summary>
public sealed class GameProgressionSystem : EntitySystem
{
    /// <summary>When set, the game screen plays the stored level instead of its own.</summary>
    public bool IsPlayerComingFromLevelScreen { get; set; }
}
