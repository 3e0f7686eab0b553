/*
 * Writes each table that TableBuilder encodes to its own .bytes file, and turns a fault in a
 * source into a message and exit code 1.
 */
namespace Quorvane.LocalizationTables;

/// <summary>Builds the localization tables from their sources; run it from the repository's root.</summary>
internal static class Program
{
    private const string OutputFolder = "assets/Resources/Localization";

    private static int Main()
    {
        if (!File.Exists("Quorvane.slnx"))
        {
            Console.Error.WriteLine("Run this tool from the repository's root.");
            return 1;
        }

        try
        {
            Directory.CreateDirectory(OutputFolder);
            // BuildAll encodes every table before the first write, so a fault in any source leaves
            // the existing files as they were.
            foreach ((string table, byte[] bytes) in TableBuilder.BuildAll())
            {
                string path = $"{OutputFolder}/{table}.bytes";
                File.WriteAllBytes(path, bytes);
                Console.WriteLine($"{path}: {bytes.Length} bytes");
            }

            return 0;
        }
        catch (InvalidDataException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
