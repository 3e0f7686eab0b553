using Quorvane.Benchmarks;

// Runs every benchmark, or those whose names contain one of the arguments.
Type[] chosen =
[
    .. typeof(IBenchmark).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
        .Where(type => args.Length == 0 || args.Any(arg => type.Name.Contains(arg, StringComparison.OrdinalIgnoreCase)))
        .OrderBy(type => type.Name),
];
if (chosen.Length == 0)
{
    Console.Error.WriteLine("No benchmark has such a name.");
    return 2;
}

foreach (Type type in chosen)
{
    Console.WriteLine(type.Name);
    ((IBenchmark)Activator.CreateInstance(type)!).Run();
}

return 0;
