/*
 * Times 10,000 entities being created, each written through a query, and destroyed, as one
 * repetition in a world that all repetitions share.
 */
using Engine.Ecs;

namespace Quorvane.Benchmarks;

/// <summary>The whole life of many entities: created, queried and written, destroyed.</summary>
internal sealed class EntityBenchmark : IBenchmark
{
    private const int EntityCount = 10_000;

    public void Run()
    {
        using var world = new World();
        EntityManager entities = world.Entities;
        EntityLayout layout = EntityLayout.Of<WorldPosition>().And<WorldMatrix>();
        Query placed = entities.Query<WorldPosition, WorldMatrix>();

        Measurement cost = Measurement.Of(100, () =>
        {
            for (int i = 0; i < EntityCount; i++)
            {
                entities.Create(layout);
            }

            foreach (Entity entity in placed)
            {
                entities.Set(entity, new WorldPosition(new Vector3(entity.Index)));
            }

            // Destroying what the query matches empties it for the next repetition; without this,
            // each one would add 10,000 more entities to walk.
            entities.Destroy(placed);
        });
        Console.WriteLine($"  {EntityCount} entities created, queried and destroyed: {cost}");
    }
}
