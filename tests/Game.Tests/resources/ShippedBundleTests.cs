/*
 * Checks the asset bundles in the repository and the packer that makes them. One test packs the
 * sources again and compares the result with the served folder; another serves that folder through
 * a BundleHost and loads a form from it. The remaining tests write small source trees into a
 * temporary folder, to examine when the preload counts as done and when a repack changes the
 * packing time. They rely on Packer's result ending with the manifest, which is itself a zip
 * holding one JSON file.
 */
using System.IO.Compression;
using System.Text.Json;
using AB;
using Engine.UI;
using Quorvane.BundlePacker;

namespace Quorvane.Tests;

public sealed class ShippedBundleTests : IDisposable
{
    private static readonly string s_served =
        Path.Combine(Repository.Root, PackPlan.OutputFolder, PackPlan.Platform, PackPlan.RootPath);

    /// <summary>
    /// Created only by the tests that load bundles, so Dispose has to allow for null.
    /// </summary>
    private BundleHost? _host;

    public void Dispose() => _host?.Dispose();

    [Fact]
    public void TheShippedBundlesAreWhatThePackerMakesOfTheSources()
    {
        PackPlan plan = PackPlan.Read(Path.Combine(Repository.Root, PackPlan.PlanFile));
        IReadOnlyList<PackedFile> packed = Packer.Pack(Repository.Root, plan, DateTime.Now);

        IEnumerable<string?> served = Directory.EnumerateFiles(s_served).Select(Path.GetFileName);
        // Comparing the sorted names catches a bundle that was never served as well as a leftover
        // file that the plan no longer makes.
        Assert.Equal(packed.Select(file => file.Name).Order(), served.Order());
        // The manifest comes last and holds the packing time, so it can't match byte for byte; its
        // entries are compared separately below.
        foreach (PackedFile file in packed.SkipLast(1))
        {
            Assert.Equal(file.Bytes, File.ReadAllBytes(Path.Combine(s_served, file.Name)));
        }

        Assert.Equal(Entries(packed[^1].Bytes), Entries(File.ReadAllBytes(Path.Combine(s_served, plan.Manifest))));
    }

    [Fact]
    public void ThePreloadFindsTheShippedBundlesAndTheShippedFormLoadsFromThem()
    {
        _host = new BundleHost();
        foreach (string file in Directory.EnumerateFiles(s_served))
        {
            _host.Serve(Path.GetFileName(file), File.ReadAllBytes(file));
        }

        Assert.True(_host.LoadManifest());
        ABSystem.ui.PreLoad();
        _host.Game.PumpUntil(() => _host.Manager.abAsyncLoadList.Count == 0);

        Assert.Equal(1f, ABSystem.ui.GetPreLoadProgress());
        // Progress counts the bundles and reaches 1 here, yet the preload isn't done, because the
        // book banner has not been loaded.
        Assert.False(ABSystem.ui.IsPreLoadDone());
        Assert.Equal("Coin", ABSystem.ui.GetAtlasSprite("LoadSprite", "Coin")!.Name);
        Assert.Equal("01.png", ABSystem.ui.GetAtlasSprite("datu", "01.png")!.Name);
        Assert.Equal("bg", ABSystem.ui.GetAtlasSprite("LoadSprite", "bg")!.Name);
        // The shipped set has no music or data bundle. Each one gives two errors, the missing
        // bundle and then the failed preload, and neither stops the other bundles from loading.
        Assert.Equal(
        [
            "ab资源包不存在:assets/bundle/music.ab", "预加载失败:bundle=assets/bundle/Music.ab",
            "ab资源包不存在:assets/bundle/data.ab", "预加载失败:bundle=assets/bundle/data.ab",
        ], _host.Game.TakeErrors());

        CAsset form = _host.LoadAsync(enResType.ePrefab, "assets/bundle/UI/Forms/Canvas_BundleSample.prefab")!;
        CAsset badge = _host.LoadAsync(enResType.eSprite, "assets/bundle/UI/UITexture/Badge.png")!;
        _host.WaitFor(form);
        _host.WaitFor(badge);
        GameObject shown = form.Instantiate();
        Assert.Equal("From a bundle", shown.Transform.Find("Card/Title")!.GameObject.GetComponent<Text>()!.Value);
        // The form's bundle lists the badge's bundle as its one dependency, and it has to be the
        // same loaded instance, not a second copy.
        Assert.Same(badge.bundle, form.bundle!.dependencyList.Single());
        Assert.Equal(64, badge.resSprite!.Texture.Width);
    }

    [Fact]
    public void ThePreloadIsDoneOnlyOnceTheBookBannerHasDeliveredAndRunsEachCallbackOnce()
    {
        using var sources = new TemporaryFolder();
        sources.Write("assets/bundle/atlas/LoadSprite.template.json",
            """{ "components": { "AbAtlas": { "spriteSheet": ["Atlas/Ui#Coin"] } } }""");
        // The book lists its object in lower case while the file is written as Notes.txt, so the
        // load also has to bridge the difference in case.
        sources.Write("assets/bundle/BookPreview.template.json",
            """{ "components": { "AbBookRes": { "objs": ["assets/bundle/extra/notes.txt"] } } }""");
        sources.Write("assets/bundle/extra/Notes.txt", "notes");
        _host = new BundleHost();
        _host.Pack(sources, new PackPlan(BundleHost.Manifest,
        [
            new BundlePlan("assets/bundle/resident.ab", ["assets/bundle/atlas"], null),
            new BundlePlan(
                "assets/bundle/book.ab", ["assets/bundle/BookPreview.template.json", "assets/bundle/extra"], null),
        ]));
        Assert.True(_host.LoadManifest());
        List<string> calls = [];

        ABSystem.ui.PreLoad();
        _host.Game.PumpUntil(() => _host.Manager.abAsyncLoadList.Count == 0);
        // This small plan lacks other bundles that the preload asks for; their errors are expected
        // and are discarded.
        _host.Game.TakeErrors();
        Assert.False(ABSystem.ui.IsPreLoadDone());

        ABSystem.ui.PreLoadBookBanner();
        _host.Game.PumpUntil(() => _host.Manager.abAsyncLoadList.Count == 0);
        // The cache key is the resource type, an underscore and the path in lower case.
        CAsset notes = BundleHost.Context.assetCache["eObject_assets/bundle/extra/notes.txt"];
        notes.AddCall(_ => calls.Add("notes"));

        // Asked twice on purpose: the single "notes" entry below shows that a repeated check does
        // not run the callback again.
        Assert.True(ABSystem.ui.IsPreLoadDone());
        Assert.True(ABSystem.ui.IsPreLoadDone());
        Assert.Equal(["notes"], calls);
        Assert.Equal("notes", notes.resTextAsset!.Text);
    }

    /// <summary>
    /// With no change the first packing time stays. A change in either bundle, not just the first
    /// one in the plan, brings the new time.
    /// </summary>
    [Theory]
    [InlineData(null, "2026-01-01 08:00:00")]
    [InlineData("assets/bundle/atlas/Notes.txt", "2026-03-04 05:06:07")]
    [InlineData("assets/bundle/extra/Notes.txt", "2026-03-04 05:06:07")]
    public void ARepackKeepsThePackingTimeUnlessABundleChanged(string? changed, string packedAt)
    {
        using var sources = new TemporaryFolder();
        sources.Write("assets/bundle/atlas/Ui.txt", "ui");
        sources.Write("assets/bundle/extra/Notes.txt", "notes");
        var plan = new PackPlan(BundleHost.Manifest,
        [
            new BundlePlan("assets/bundle/resident.ab", ["assets/bundle/atlas"], null),
            new BundlePlan("assets/bundle/book.ab", ["assets/bundle/extra"], null),
        ]);
        string folder = sources.Combine("served");
        Directory.CreateDirectory(folder);
        // Writes the first pack to disk as the served state, which Repack then compares with what
        // the sources give now.
        foreach (PackedFile file in Packer.Pack(sources.Path, plan, new DateTime(2026, 1, 1, 8, 0, 0)))
        {
            File.WriteAllBytes(Path.Combine(folder, file.Name), file.Bytes);
        }

        if (changed is not null)
        {
            sources.Write(changed, "changed");
        }

        IReadOnlyList<PackedFile> packed =
            Packer.Repack(sources.Path, plan, folder, new DateTime(2026, 3, 4, 5, 6, 7));

        using var archive = new ZipArchive(new MemoryStream(packed[^1].Bytes));
        using Stream json = archive.Entries.Single().Open();
        Assert.Equal(packedAt, JsonDocument.Parse(json).RootElement.GetProperty("lastModify").GetString());
        // Without a change every file, the manifest included, must be identical byte for byte;
        // with one, at least one file must differ.
        Assert.Equal(
            changed is null,
            packed.All(file => File.ReadAllBytes(Path.Combine(folder, file.Name)).SequenceEqual(file.Bytes)));
    }

    /// <summary>The manifest's entries: the time it was packed at differs from run to run.</summary>
    private static string Entries(byte[] manifestBundle)
    {
        using var archive = new ZipArchive(new MemoryStream(manifestBundle));
        using Stream json = archive.Entries.Single().Open();
        // Compares the raw JSON text, so the order of the entries counts too.
        return JsonDocument.Parse(json).RootElement.GetProperty("abConfItems").GetRawText();
    }
}
