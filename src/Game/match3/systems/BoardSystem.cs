using Engine.Ecs;

namespace Quorvane;

/// <summary>A system that runs only under a game screen, which enables and initialises all of them.</summary>
public abstract class BoardSystem : EntitySystem
{
    protected BoardSystem() => Enabled = false;

    /// <summary>The screen the system last ran under, as far as the board needs it.</summary>
    public IBoardScreen Screen { get; private set; } = null!;

    protected LevelCreationSystem Board => field ??= World.GetSystem<LevelCreationSystem>();

    protected PlayerInputSystem InputSystem => field ??= World.GetSystem<PlayerInputSystem>();

    protected MoveDriverSystem Driver => field ??= World.GetSystem<MoveDriverSystem>();

    /// <summary>Runs once for each game screen, before its first board is built.</summary>
    public virtual void Initialize(IBoardScreen screen) => Screen = screen;

    /// <summary>Forget whatever refers to the board: it is being restarted, replaced or left.</summary>
    protected internal virtual void OnBoardDiscarded()
    {
    }
}
