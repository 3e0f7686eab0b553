/*
 * Finds the benchmark classes by reflection, so each needs a public parameterless constructor, and
 * runs the chosen ones in name order; when no name matches, it lists them all and exits with 2.
 */
using Quorvane.Benchmarks;

// Runs every benchmark, or those whose names contain one of the arguments.
Type[] all =
[
    .. typeof(IBenchmark).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
        .OrderBy(type => type.Name),
];
Type[] chosen =
[
    .. all.Where(type => args.Length == 0 || args.Any(arg => type.Name.Contains(arg, StringComparison.OrdinalIgnoreCase))),
];
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"No benchmark has such a name. They are: {string.Join(", ", all.Select(type => type.Name))}.");
    return 2;
}

foreach (Type type in chosen)
{
    Console.WriteLine(type.Name);
    ((IBenchmark)Activator.CreateInstance(type)!).Run();
}

return 0;
