/*
 * Builds the game project in Release into a temporary folder and checks that no type marked as
 * development-only is in the resulting assembly. The marked names come by reflection from the
 * assembly the tests run against, the shipped names from the metadata of the built file, and the
 * two sets are compared as full names.
 */
using System.Diagnostics;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public sealed class PlayerBuildTests
{
    [Fact]
    public void ThePlayerBuildHasNoneOfTheDevelopmentOnlyTypes()
    {
        string[] marked =
        [
            .. typeof(DevelopmentOnlyAttribute).Assembly.GetTypes()
                .Where(type => type.IsDefined(typeof(DevelopmentOnlyAttribute), inherit: false))
                .Select(type => type.FullName!),
        ];
        // Guards the list itself: if the attribute search found nothing, the absence check at the
        // end would pass without testing anything.
        Assert.Superset(
            new HashSet<string> { "UITest", "TestCtrl", "UIDumpRes", "UIDumpAB", "Framework.UIDebug" }, marked.ToHashSet());

        using var output = new TemporaryFolder();
        BuildPlayerGame(output.Path);
        HashSet<string> shipped = TypeNames(output.Combine("bin/Game/release/Quorvane.Game.dll"));

        // Two types that must ship show that the names were really read; an empty set would also
        // satisfy the check below.
        Assert.Contains("DeviceConsoleLoader", shipped);
        Assert.Contains("FirebaseUtils", shipped);
        Assert.DoesNotContain(marked, shipped.Contains);
    }

    private static void BuildPlayerGame(string artifacts)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the build uses
        // the same host; without it, dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList =
            {
                "build", Path.Combine(Repository.Root, "src", "Game", "Game.csproj"), "-c", "Release",
                "--artifacts-path", artifacts, "-nologo", "-v", "q",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process build = Process.Start(start)!;
        // Standard output is read in the background while standard error is read here. Reading one
        // after the other could hang once the build fills the pipe nobody is reading.
        Task<string> said = build.StandardOutput.ReadToEndAsync();
        string complained = build.StandardError.ReadToEnd();
        Assert.True(build.WaitForExit(TimeSpan.FromMinutes(5)), "The player build took longer than five minutes.");
        Assert.True(build.ExitCode == 0, said.Result + complained);
    }

    /// <summary>The full names of the assembly's top-level types, read from its metadata without loading it.</summary>
    private static HashSet<string> TypeNames(string assembly)
    {
        using FileStream file = File.OpenRead(assembly);
        using var pe = new PEReader(file);
        MetadataReader metadata = pe.GetMetadataReader();
        // Nested types have a declaring type and are skipped. A type without a namespace keeps its
        // bare name, as in UITest, and others become Framework.UIDebug, the form Type.FullName
        // gives for top-level types.
        return
        [
            .. metadata.TypeDefinitions.Select(metadata.GetTypeDefinition)
                .Where(type => type.GetDeclaringType().IsNil)
                .Select(type => (Namespace: metadata.GetString(type.Namespace), Name: metadata.GetString(type.Name)))
                .Select(type => type.Namespace.Length == 0 ? type.Name : $"{type.Namespace}.{type.Name}"),
        ];
    }
}
