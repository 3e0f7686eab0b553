using Engine.Ecs;

namespace Quorvane;

/// <summary>A system that runs only under a game screen, which enables and initialises all of them.</summary>
public abstract class BoardSystem : EntitySystem
{
    protected BoardSystem() => Enabled = false;

    /// <summary>The screen the system last ran under.</summary>
    public GameScreen GameScreen { get; private set; } = null!;

    protected LevelCreationSystem Board => field ??= World.GetSystem<LevelCreationSystem>();

    protected PlayerInputSystem InputSystem => field ??= World.GetSystem<PlayerInputSystem>();

    /// <summary>Runs once for each game screen, before its first board is built.</summary>
    public virtual void Initialize(GameScreen screen) => GameScreen = screen;

    /// <summary>Forget whatever refers to the board: it is being restarted, replaced or left.</summary>
    protected internal virtual void OnBoardDiscarded()
    {
    }
}
