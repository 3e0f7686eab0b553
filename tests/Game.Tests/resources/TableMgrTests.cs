using AB;
using pb;
using static Quorvane.Tests.TableFiles;

namespace Quorvane.Tests;

public class TableMgrTests
{
    [Fact]
    public void PlainFilesAreReadOnlyWithoutBundlesAndFailuresAreSilent()
    {
        using var game = new GameHarness();
        using var folder = new TemporaryFolder();
        folder.Write("good", [.. Row(Id(5)), .. Row(Id(3))]);
        folder.Write("truncated", Row(Id(5))[..^1]);
        ABSystem manager = new GameObject().AddComponent<ABSystem>();
        Assert.Null(Read("good"));

        manager.isUseAssetBundle = false;

        Assert.Equal([5, 3], Read("good")!.items.Select(row => row.id));
        Assert.Null(Read("truncated"));
        Assert.Empty(new TableMgr().Language);

        t_Language_List? Read(string file) => TableMgr.Deserialize<t_Language_List>(folder.Combine(file));
    }
}
