/*
 * Builds a group's update order by repeatedly taking the first waiting system that no other
 * waiting one must precede. The marks become pairs of earlier and later type, and the waiting
 * list, sorted by name, shrinks until it is empty or nothing in it is ready.
 */
using System.Reflection;

namespace Engine.Ecs;

/// <summary>Orders a group by its before and after marks, and by type name where they leave a choice.</summary>
internal static class SystemOrder
{
    public static EntitySystem[] Of(SystemGroup group, IEnumerable<EntitySystem> systems)
    {
        List<EntitySystem> waiting = [.. systems
            .Where(system => GroupOf(system) == group)
            .OrderBy(system => system.GetType().FullName, StringComparer.Ordinal)];
        // Pairs match exact types, so a mark naming a type without a system in this group has no
        // effect.
        HashSet<(Type Earlier, Type Later)> rules = [.. waiting.SelectMany(system => RulesOf(system.GetType()))];

        var ordered = new EntitySystem[waiting.Count];
        for (int i = 0; i < ordered.Length; i++)
        {
            // Each search restarts at the front: with A after C, waiting A, B, C come out as B, C,
            // A.
            ordered[i] = waiting.Find(IsReady) ?? throw Circular(waiting);
            waiting.Remove(ordered[i]);
        }

        return ordered;

        bool IsReady(EntitySystem system) =>
            !waiting.Exists(other => rules.Contains((other.GetType(), system.GetType())));
    }

    private static SystemGroup GroupOf(EntitySystem system) =>
        system.GetType().GetCustomAttribute<RunsInAttribute>()?.Group ?? SystemGroup.Simulation;

    private static IEnumerable<(Type Earlier, Type Later)> RulesOf(Type system)
    {
        var earlier = system.GetCustomAttributes<RunsAfterAttribute>().SelectMany(mark => mark.Systems);
        var later = system.GetCustomAttributes<RunsBeforeAttribute>().SelectMany(mark => mark.Systems);
        return earlier.Select(other => (other, system)).Concat(later.Select(other => (system, other)));
    }

    /// <summary>
    /// The list can include systems that are merely held up behind the cycle.
    /// </summary>
    private static InvalidOperationException Circular(List<EntitySystem> stuck) =>
        new($"These systems wait for each other: {string.Join(", ", stuck.Select(system => system.GetType().Name))}.");
}
