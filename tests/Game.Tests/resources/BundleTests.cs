using System.IO.Hashing;
using AB;
using Quorvane.BundlePacker;

namespace Quorvane.Tests;

public sealed class BundleTests : IDisposable
{
    private const string Base = "assets/pack/base.ab";
    private const string Forms = "assets/pack/forms.ab";
    private const string Data = "assets/pack/Base/Data.bytes";
    private const string Icon = "assets/pack/Base/Icon.png";
    private const string Panel = "assets/pack/Forms/Panel.template.json";

    private static readonly PackPlan s_plan = new(BundleHost.Manifest,
    [
        new BundlePlan(Base, ["assets/pack/Base"], null),
        new BundlePlan(Forms, ["assets/pack/Forms"], [Base]),
    ]);

    private readonly TemporaryFolder _sources = new();
    private readonly BundleHost _host = new();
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
        Assert.Same(data.bundle, icon.bundle);
        Assert.Equal([data.bundle!], panel.bundle!.dependencyList);
    }
}
