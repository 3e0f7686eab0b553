/*
 * Reads the plan, has Packer build all the files in memory, and replaces the output folder with
 * them, returning 0 on success and 1 for a wrong working directory or invalid data.
 */
namespace Quorvane.BundlePacker;

/// <summary>Packs the shipped "assets/" resources into bundles and a manifest; run it from the repository's root.</summary>
internal static class Program
{
    private static int Main()
    {
        if (!File.Exists("Quorvane.slnx"))
        {
            Console.Error.WriteLine("Run this tool from the repository's root.");
            return 1;
        }

        try
        {
            string output = Path.Combine(PackPlan.OutputFolder, PackPlan.Platform, PackPlan.RootPath);
            PackPlan plan = PackPlan.Read(PackPlan.PlanFile);
            string root = Directory.GetCurrentDirectory();
            // Must come before the folder is deleted: it reads the old manifest and files there,
            // and a plan it rejects leaves them in place.
            IReadOnlyList<PackedFile> packed = Packer.Repack(root, plan, output, DateTime.Now);
            if (Directory.Exists(output))
            {
                // Clears bundles that the plan no longer names, which overwriting alone would
                // leave behind.
                Directory.Delete(output, recursive: true);
            }

            Directory.CreateDirectory(output);
            foreach (PackedFile file in packed)
            {
                File.WriteAllBytes(Path.Combine(output, file.Name), file.Bytes);
                Console.WriteLine($"{output}/{file.Name}: {file.Description}, {file.Bytes.Length} bytes");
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
