/*
 * Takes packed bundles through their whole life: packing, manifest, loading with dependencies,
 * release and sweep. The constructor writes three source files, and most tests then pack them,
 * load the manifest and ask for assets, in that order, because the manifest maps an asset path to
 * its bundle. Assets hold their bundle and a bundle holds its dependencies, so a release followed
 * by Sweep frees them from the top down. The last test swaps the loopback server for a folder read
 * directly.
 */
using System.IO.Hashing;
using AB;
using Quorvane.BundlePacker;

namespace Quorvane.Tests;

public sealed class BundleTests : IDisposable
{
    private const string Base = "assets/pack/base.ab";
    private const string Forms = "assets/pack/forms.ab";
    /// <summary>
    /// Written in mixed case, while the manifest lists paths in lower case, so loads through this
    /// constant also cover the lookup's handling of case.
    /// </summary>
    private const string Data = "assets/pack/Base/Data.bytes";
    private const string Icon = "assets/pack/Base/Icon.png";
    private const string Panel = "assets/pack/Forms/Panel.template.json";

    /// <summary>
    /// Forms names Base as a dependency, so a panel can't load without the base bundle.
    /// </summary>
    private static readonly PackPlan s_plan = new(BundleHost.Manifest,
    [
        new BundlePlan(Base, ["assets/pack/Base"], null),
        new BundlePlan(Forms, ["assets/pack/Forms"], [Base]),
    ]);

    private readonly TemporaryFolder _sources = new();
    private readonly BundleHost _host = new();
    /// <summary>
    /// The cast keeps the low eight bits, so the values wrap: index 37 gives 259, stored as 3.
    /// </summary>
    private readonly byte[] _data = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))];

    public BundleTests()
    {
        _sources.Write(Data, _data);
        _sources.Write(Icon, File.ReadAllBytes(Path.Combine(Repository.Assets, "bundle/UI/UITexture/Badge.png")));
        _sources.Write(Panel, """{ "components": { "RectTransform": { "SizeDelta": [12, 34] } } }""");
    }

    public void Dispose()
    {
        _host.Dispose();
        _sources.Dispose();
    }

    [Fact]
    public void APackedBundleLoadsFromTheHostAsTheLooseFilesDo()
    {
        _host.Pack(_sources, s_plan);
        Assert.True(_host.LoadManifest());
        // The keys are in lower case, and the panel's .template.json source is listed as .prefab,
        // the name it must be asked for by. They are sorted because the map promises no order.
        Assert.Equal(
            ["assets/pack/base/data.bytes", "assets/pack/base/icon.png", "assets/pack/forms/panel.prefab"],
            BundleHost.Context.resConfig!.assetsMap.Keys.Order());

        CAsset data = _host.LoadAsync(enResType.eText, Data)!;
        CAsset icon = _host.LoadAsync(enResType.eSprite, Icon)!;
        CAsset panel = _host.LoadAsync(enResType.ePrefab, "Assets/Pack/Forms/Panel.prefab")!;
        _host.WaitFor(data);
        _host.WaitFor(icon);
        _host.WaitFor(panel);

        Assert.Equal(_data, data.resTextAsset!.Bytes);
        Assert.Equal((64, 64), (icon.resSprite!.Texture.Width, icon.resSprite.Texture.Height));
        Assert.Equal(new Vector2(12, 34), panel.Instantiate().GetComponent<RectTransform>()!.SizeDelta);
        // Two assets of one bundle share its handle, and the panel's bundle depends on that same
        // handle instead of loading a second copy.
        Assert.Same(data.bundle, icon.bundle);
        Assert.Equal([data.bundle!], panel.bundle!.dependencyList);
    }

    [Fact]
    public void DependenciesLoadFirstAndUnloadOnceNothingHoldsThem()
    {
        _host.Pack(_sources, s_plan);
        Assert.True(_host.LoadManifest());
        List<string> finished = [];

        CAsset panel = _host.LoadAsync(enResType.ePrefab, "assets/pack/forms/panel.prefab")!;
        CBundle forms = panel.bundle!;
        CBundle baseBundle = Assert.Single(forms.dependencyList);
        // The list is stepped from the front, so a dependency has to stand before the bundle that
        // needs it, and the bundle before its asset.
        Assert.Equal<AbTask>([baseBundle, forms, panel], _host.Manager.abAsyncLoadList);
        baseBundle.AddCall(_ => finished.Add("base"));
        forms.AddCall(_ => finished.Add("forms"));
        panel.AddCall(_ => finished.Add("panel"));
        // A second asset from the base bundle, which will keep that bundle alive once the panel is
        // gone.
        CAsset data = _host.LoadAsync(enResType.eText, Data)!;
        _host.WaitFor(panel);
        _host.WaitFor(data);
        _host.Game.Step(2);
        // Only the order of the two bundles is pinned; the panel just has to appear somewhere.
        Assert.Equal(["base", "forms"], finished.Where(name => name != "panel"));
        Assert.Contains("panel", finished);

        panel.Release(_host);
        BundleHost.Context.Sweep();
        // Forms has lost its one asset and is unloaded, which gives up its hold on the base
        // bundle. The base stays because data still holds it.
        Assert.Equal([baseBundle], BundleHost.Context.bundleCache.Values);
        Assert.Null(forms.assetbundle);

        data.Release(_host);
        BundleHost.Context.Sweep();
        Assert.Empty(BundleHost.Context.bundleCache);
        Assert.Empty(BundleHost.Context.assetCache);
    }

    [Fact]
    public void AHandleHeldAgainBeforeTheSweepKeepsItsBundle()
    {
        _host.Pack(_sources, s_plan);
        Assert.True(_host.LoadManifest());
        CAsset data = _host.LoadAsync(enResType.eText, Data)!;
        _host.WaitFor(data);

        data.Release(_host);
        // The release has already marked the handle for the sweep, so the sweep must look at the
        // holders again before it drops anything.
        data.Retain(_host);
        BundleHost.Context.Sweep();

        Assert.Same(data.bundle, BundleHost.Context.bundleCache.Values.Single());
        // One and not two: taking the asset up again must not retain its bundle a second time.
        Assert.Equal(1, data.bundle!.retainCount);
    }

    [Fact]
    public void ADependencyMissingFromTheManifestIsSkipped()
    {
        IReadOnlyList<PackedFile> packed = _host.Pack(_sources, s_plan);
        // Replaces the manifest that Pack wrote. The missing bundle is named before Base, so the
        // load has to go on past the gap to reach the real dependency.
        _host.ServeManifest(
            Entry(Base, packed[0], [Data.ToLowerInvariant()]),
            Entry(Forms, packed[1], ["assets/pack/forms/panel.prefab"], "assets/pack/gone.ab", Base));
        Assert.True(_host.LoadManifest());

        CAsset panel = _host.LoadAsync(enResType.ePrefab, "assets/pack/forms/panel.prefab")!;
        _host.WaitFor(panel);

        Assert.NotNull(panel.resPrefab);
        Assert.Equal([Base], panel.bundle!.dependencyList.Select(bundle => bundle.abConfigItem!.filename));
        // The gap is logged once and doesn't fail the panel.
        Assert.Equal(["ab资源包不存在:assets/pack/gone.ab"], _host.Game.TakeErrors());
    }

    [Fact]
    public void AWebBundleCannotLoadAtOnce()
    {
        _host.Pack(_sources, s_plan);
        Assert.True(_host.LoadManifest());

        // A download can't finish within the call, so the load throws and names the bundle that
        // should have been loaded beforehand. The check below shows that the refused request
        // leaves no cache entry.
        var refusal = Assert.Throws<InvalidOperationException>(
            () => _host.Manager.LoadImme(AbTag.Null, enResType.eText, Data));

        Assert.Equal("Web AssetBundle不支持即时加载,缺少预加载资源:" + Base, refusal.Message);
        Assert.Empty(BundleHost.Context.assetCache);
    }

    [Fact]
    public void TheFileTransportLoadsAtOnceFromAFolderHost()
    {
        using var sources = new TemporaryFolder();
        sources.Write(Data, _data);
        // The test needs a host of another kind, and the bundle context is static, so the first
        // engine goes before the second starts. The class's Dispose calls this again, which
        // BundleHost allows by returning at once.
        _host.Dispose();
        using var host = new BundleHost(fileHost: true);
        host.Pack(sources, new PackPlan(BundleHost.Manifest, [new BundlePlan(Base, ["assets/pack/Base"], null)]));
        Assert.True(host.LoadManifest());
        // Set after the manifest has arrived, so the switch applies to the asset load below.
        AbUtility.loadType = enLoadType.eFile;

        CAsset data = host.Manager.LoadImme(AbTag.Null, enResType.eText, Data)!;

        Assert.True(data.bundle!.IsLoadImme);
        Assert.Equal(_data, data.resTextAsset!.Bytes);
        Assert.Contains(host.Game.Log, entry => entry.Message == "AB:assets/pack/base/data.bytes");
    }

    /// <summary>
    /// The checksum and name come from the real file, so the entry passes those checks and a test
    /// varies just the assets and dependencies.
    /// </summary>
    private static object Entry(string filename, PackedFile file, string[] assets, params string[] dependencies) => new
    {
        filename,
        fileHashName = file.Name,
        crc = Crc32.HashToUInt32(file.Bytes),
        assetNames = assets,
        dependencyList = dependencies,
    };
}
