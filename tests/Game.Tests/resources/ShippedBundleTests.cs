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

    private BundleHost? _host;

    public void Dispose() => _host?.Dispose();

    [Fact]
    public void TheShippedBundlesAreWhatThePackerMakesOfTheSources()
    {
        PackPlan plan = PackPlan.Read(Path.Combine(Repository.Root, PackPlan.PlanFile));
        IReadOnlyList<PackedFile> packed = Packer.Pack(Repository.Root, plan, DateTime.Now);

        IEnumerable<string?> served = Directory.EnumerateFiles(s_served).Select(Path.GetFileName);
        Assert.Equal(packed.Select(file => file.Name).Order(), served.Order());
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
        Assert.False(ABSystem.ui.IsPreLoadDone());
        Assert.Equal("Coin", ABSystem.ui.GetAtlasSprite("LoadSprite", "Coin")!.Name);
        Assert.Equal(
        [
            "ab资源包不存在:assets/bundle/role.ab", "预加载失败:bundle=assets/bundle/Role.ab",
            "ab资源包不存在:assets/bundle/music.ab", "预加载失败:bundle=assets/bundle/Music.ab",
            "asset资源未打进包:assets/bundle/tujiprefeb/datu.prefab", "预加载图集失败:datu",
            "ab资源包不存在:assets/bundle/data.ab", "预加载失败:bundle=assets/bundle/data.ab",
        ], _host.Game.TakeErrors());

        CAsset form = _host.LoadAsync(enResType.ePrefab, "assets/bundle/UI/Forms/Canvas_BundleSample.prefab")!;
        CAsset badge = _host.LoadAsync(enResType.eSprite, "assets/bundle/UI/UITexture/Badge.png")!;
        _host.WaitFor(form);
        _host.WaitFor(badge);
        GameObject shown = form.Instantiate();
        Assert.Equal("From a bundle", shown.Transform.Find("Card/Title")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Same(badge.bundle, form.bundle!.dependencyList.Single());
        Assert.Equal(64, badge.resSprite!.Texture.Width);
    }

    [Fact]
    public void ThePreloadIsDoneOnlyOnceTheBookBannerHasDeliveredAndRunsEachCallbackOnce()
    {
        using var sources = new TemporaryFolder();
        sources.Write("assets/bundle/atlas/LoadSprite.template.json",
            """{ "components": { "AbAtlas": { "spriteSheet": ["Atlas/Ui#Coin"] } } }""");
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
        _host.Game.TakeErrors();
        Assert.False(ABSystem.ui.IsPreLoadDone());

        ABSystem.ui.PreLoadBookBanner();
        _host.Game.PumpUntil(() => _host.Manager.abAsyncLoadList.Count == 0);
        CAsset notes = BundleHost.Context.assetCache["eObject_assets/bundle/extra/notes.txt"];
        notes.AddCall(_ => calls.Add("notes"));

        Assert.True(ABSystem.ui.IsPreLoadDone());
        Assert.True(ABSystem.ui.IsPreLoadDone());
        Assert.Equal(["notes"], calls);
        Assert.Equal("notes", notes.resTextAsset!.Text);
    }

    /// <summary>The manifest's entries: the time it was packed at differs from run to run.</summary>
    private static string Entries(byte[] manifestBundle)
    {
        using var archive = new ZipArchive(new MemoryStream(manifestBundle));
        using Stream json = archive.Entries.Single().Open();
        return JsonDocument.Parse(json).RootElement.GetProperty("abConfItems").GetRawText();
    }
}
