/*
 * Writes the built level assets into the Levels folder under the given resources folder, returning
 * 1 on bad arguments or a bad design.
 */
using Quorvane.LevelBuilder;

if (args is not [var resources] || !Directory.Exists(resources))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/LevelBuilder -- assets/Resources");
    return 1;
}

try
{
    var folder = Directory.CreateDirectory(Path.Combine(resources, "Levels"));
    // BuildAll finishes the whole list before the first write, so a faulty design leaves the files
    // untouched.
    foreach (var asset in LevelAssets.BuildAll())
    {
        File.WriteAllText(Path.Combine(folder.FullName, asset.FileName), asset.Json);
    }

    return 0;
}
catch (InvalidDataException fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
