/*
 * Walks the ProjectReference entries of the project files as plain XML, without running MSBuild.
 * Closure gathers a project and all it reaches as full paths, using References to read one file at
 * a time, and the tests then look for forbidden paths or packages in that set.
 */
using System.Xml.Linq;

namespace Quorvane.Tests;

/// <summary>Between the projects: no tool reaches into tests/, and the service carries no engine.</summary>
[Collection(NoStaticState.Collection)]
public sealed class ProjectReferencesTests
{
    [Fact]
    public void NoToolReferencesTheTests()
    {
        // The trailing separator keeps a sibling folder such as "tests-data" from matching the
        // prefix.
        string tests = Path.Combine(Repository.Root, "tests") + Path.DirectorySeparatorChar;
        string folder = Path.Combine(Repository.Root, "tools");
        string[] tools = [.. Directory.EnumerateFiles(folder, "*.csproj", SearchOption.AllDirectories)];

        // Assert.All passes on an empty list, so a moved tools folder would otherwise go
        // unnoticed.
        Assert.NotEmpty(tools);
        Assert.All(tools, tool => Assert.DoesNotContain(
            Closure(tool), referenced => referenced.StartsWith(tests, StringComparison.Ordinal)));
    }

    [Fact]
    public void TheServiceNeedsNeitherTheEngineNorRaylib()
    {
        string service = Path.Combine(Repository.Root, "src", "CashOutService", "CashOutService.csproj");
        string[] closure = [.. Closure(service)];

        Assert.DoesNotContain(Path.Combine(Repository.Root, "src", "Engine", "Engine.csproj"), closure);
        Assert.DoesNotContain(closure.SelectMany(project => References(project, "PackageReference")), package =>
            package.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The project and every project it references, directly or not, by full path.</summary>
    private static HashSet<string> Closure(string project)
    {
        HashSet<string> seen = [];
        Queue<string> next = new([Path.GetFullPath(project)]);
        while (next.TryDequeue(out string? current))
        {
            // Add returns false for a project already seen, so shared references are read once and
            // a cycle ends.
            if (seen.Add(current))
            {
                foreach (string referenced in References(current, "ProjectReference"))
                {
                    // An Include is relative to the project that names it. GetFullPath removes the
                    // "..", so one project has one spelling and the string comparisons hold.
                    next.Enqueue(Path.GetFullPath(Path.Combine(Path.GetDirectoryName(current)!, referenced)));
                }
            }
        }

        return seen;
    }

    /// <summary>
    /// The element name carries no XML namespace, so only project files without one yield matches.
    /// </summary>
    private static IEnumerable<string> References(string project, string kind) =>
        XDocument.Load(project).Descendants(kind).Select(reference => (string)reference.Attribute("Include")!);
}
