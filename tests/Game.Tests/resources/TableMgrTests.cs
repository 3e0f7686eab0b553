/*
 * Tests TableMgr's two sources for its tables: plain files when asset bundles are off and the data
 * bundle when they are on. The first test calls Deserialize directly on files in a temporary
 * folder; the second serves a hand-made bundle with its manifest, runs the preload and then reads
 * the tables.
 */
using AB;
using pb;
using System.IO.Hashing;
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
        // Without its last byte the row is shorter than its length prefix says, so parsing fails;
        // the result is null.
        folder.Write("truncated", Row(Id(5))[..^1]);
        ABSystem manager = new GameObject().AddComponent<ABSystem>();
        // Even the good file gives null while bundles are in use.
        Assert.Null(Read("good"));

        manager.isUseAssetBundle = false;

        Assert.Equal([5, 3], Read("good")!.items.Select(row => row.id));
        Assert.Null(Read("truncated"));
        Assert.Empty(new TableMgr().Language);

        t_Language_List? Read(string file) => TableMgr.Deserialize<t_Language_List>(folder.Combine(file));
    }

    [Fact]
    public void WithBundlesTheTablesComeFromTheDataBundle()
    {
        byte[] data = BundleHost.Zip(("t_Language.bytes", [.. Row(Id(7)), .. Row(Id(8))]));
        using var host = new BundleHost();
        host.Serve("data.ab", data);
        host.ServeManifest(new
        {
            filename = "assets/bundle/data.ab",
            fileHashName = "data.ab",
            crc = Crc32.HashToUInt32(data),
            assetNames = new[] { "t_language.bytes" },
            dependencyList = Array.Empty<string>(),
        });
        Assert.True(host.LoadManifest());
        var tables = new TableMgr();
        // Reading before the bundle has arrived gives an empty table that must not be kept: the
        // same instance returns 7 and 8 after the preload.
        Assert.Empty(tables.Language);

        ABSystem.ui.PreLoad();
        host.Game.PumpUntil(() => host.Manager.abAsyncLoadList.Count == 0);
        Assert.DoesNotContain(host.Game.TakeErrors(), error => error.Contains("data.ab"));

        Assert.Equal([7, 8], tables.Language.Select(row => row.id));
        // The bundle has no cash-out table, which reads as empty rather than null.
        Assert.Empty(tables.CashOutLanguage);
    }
}
