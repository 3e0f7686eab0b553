namespace Engine.Ecs;

/// <summary>A self-contained pass over entity data, started with <see cref="EntitySystem.Run"/>.</summary>
public interface IJob
{
    void Execute();
}
