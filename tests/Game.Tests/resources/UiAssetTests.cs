/*
 * Checks how sprites, materials and script assets are found, cached and shared. Every test gets a
 * fresh harness with three in-memory templates and an ABSystem component, and Dispose ends that
 * harness. Most tests then go through static entry points such as ABSystem.ui, LoadSpriteHelper
 * and ShaderUtil, so they rely on the state those fields have set up.
 */
using System.IO.Compression;
using System.Text.Json;
using AB;
using Engine.UI;
using Quorvane.BundlePacker;
using Vindu;

namespace Quorvane.Tests;

public sealed class UiAssetTests : IDisposable
{
    /// <summary>
    /// Coin is listed twice, so a lookup by name has two candidates, and the sprite at index 0 is
    /// the one that must win.
    /// </summary>
    private const string AtlasTemplate = """
        { "components": { "AbAtlas": { "spriteSheet": ["Atlas/Ui#Coin", "Atlas/Board#Color1", "Atlas/Ui#Coin"] } } }
        """;

    private readonly GameHarness _game = new(new HarnessOptions
    {
        Files =
        {
            ["UI/Atlas/Icons.template.json"] = AtlasTemplate,
            ["Phone/UI/atl_main.template.json"] =
                """{ "components": { "SpriteData": { "sprites": ["Atlas/Ui#Coin", "Atlas/Ui#Spinner"] } } }""",
            ["Phone/UI/Plain.template.json"] =
                """{ "components": { "Image": {} }, "children": [{ "name": "Dot", "components": { "Image": {} } }] }""",
        },
    });

    /// <summary>
    /// Field initializers run in textual order, so the harness exists before this component is
    /// created.
    /// </summary>
    private readonly ABSystem _manager = new GameObject("Assets").AddComponent<ABSystem>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnAtlasLoadsOnceAndItsFirstSpriteOfANameCounts()
    {
        Sprite coin = ABSystem.ui.GetAtlasSprite("Icons/Coin")!;
        CAsset atlas = ABSystem.ui.bundle.assetCache["eAtlas_ui/atlas/icons"];
        // Emptying the bundle's cache shows where the later lookups get their answer: had they
        // loaded the atlas again, the cache would no longer be empty at the check below.
        ABSystem.ui.bundle.assetCache.Clear();

        Assert.Same(coin, ABSystem.ui.GetAtlasSprite("Icons/Coin"));
        Assert.Same(coin, ABSystem.ui.GetAtlasSprite("Icons", "Coin"));
        Assert.Empty(ABSystem.ui.bundle.assetCache);
        Assert.Same(coin, atlas.Get<AbAtlas>()!.spriteSheet[0]);
        // Three lookups have been made by now, so the count does not grow by one per lookup.
        Assert.Equal(2, atlas.retainCount);

        var image = new GameObject("Image").AddComponent<Image>();
        ABSystem.ui.SetAtlasSprite(image, "Icons", "Color1");
        Assert.Equal("Color1", image.Sprite!.Name);
        // A path without a slash names no sprite and gives null, as does an atlas that does not
        // exist.
        Assert.Null(ABSystem.ui.GetAtlasSprite("NoSlash"));
        Assert.Null(ABSystem.ui.GetAtlasSprite("Missing", "Coin"));
    }

    [Fact]
    public void ASpriteSheetIsLookedUpOncePerNameAsGiven()
    {
        Sprite coin = LoadSpriteHelper.LoadSprite("Main", "Coin")!;

        // The sheet is stored under the name exactly as passed, "Main", although the template's
        // file name has it in lower case.
        Assert.Same(coin, LoadSpriteHelper.spriteDates["Main"].sprites[0]);
        // indexS follows the sprite found last: 0 after Coin, then 1 after Spinner.
        Assert.Equal(0, LoadSpriteHelper.spriteDates["Main"].indexS);
        Assert.Equal("Spinner", LoadSpriteHelper.LoadSprite("Main", "Spinner")!.Name);
        Assert.Equal(1, LoadSpriteHelper.spriteDates["Main"].indexS);
        Assert.Null(LoadSpriteHelper.LoadSprite("Gone", "Coin"));
        // A failed load leaves no entry behind.
        Assert.False(LoadSpriteHelper.spriteDates.ContainsKey("Gone"));
    }

    [Fact]
    public void UvDetailsCountThousandthsOfAPixel()
    {
        var sprite = new Sprite(Texture.FromColor(Color.White), new Rect(0, 0, 64, 32)) { Name = "Tile" };

        UVDetail uv = UVDetail.Create(sprite);

        // Sizes are pixels times 1000, so 64 by 32 gives 64000 by 32000, and x and y are half of
        // that.
        Assert.Equal(("Tile", 64000, 32000, 32000, 16000), (uv.Name, uv.width, uv.height, uv.x, uv.y));
        Assert.Equal((sprite.Uv.Min, sprite.Uv.Max), (uv.uvBL, uv.uvTR));
        // The two remaining corners are combined from the stored ones: top left takes its X from
        // bottom left and its Y from top right.
        Assert.Equal((uv.uvBL.X, uv.uvTR.Y), (uv.uvTL.X, uv.uvTL.Y));
        Assert.Equal((uv.uvTR.X, uv.uvBL.Y), (uv.uvBR.X, uv.uvBR.Y));
    }

    [Fact]
    public void AShaderTheEngineLacksDrawsNormallyWithOneWarning()
    {
        Assert.Equal(ShaderEffect.Grey, ShaderUtil.GrayMaterial.Shader!.Effect);
        Assert.Same(ShaderUtil.GrayMaterial, ShaderUtil.GrayMaterial);
        Assert.Same(Shader.Default, ShaderUtil.BlurEffevtMaterial.Shader);
        Assert.Same(Shader.Default, ShaderUtil.Find("Custom/UISimpleBlurEffect"));

        // The missing shader was asked for twice above, through the blur material and by name, but
        // only one warning may name it.
        Assert.Single(_game.Log, entry => entry is { Level: LogLevel.Warning, Message: var text }
            && text.Contains("UISimpleBlurEffect"));
    }

    [Fact]
    public void GreyingSharesOneGreyCopyPerMaterialAndUndoes()
    {
        AbAtlasMgr.CreateInstance();
        GameObject plain = Resources.Load<GameObject>("Phone/UI/Plain")!;
        GameObject panel = EngineObject.Instantiate(plain);
        // The child is switched off so that the test also proves greying reaches inactive images.
        panel.Transform.GetChild(0).GameObject.SetActive(false);
        Image[] images = panel.GetComponentsInChildren<Image>(includeInactive: true);

        AbAtlasMgr.Instance.SetGrey(panel, isGrey: true);
        Assert.All(images, image => Assert.Equal(ShaderEffect.Grey, image.Material.Shader!.Effect));
        // Both images started with the same material, so they must share one grey copy instead of
        // getting one each.
        Assert.Same(images[0].Material, images[1].Material);

        AbAtlasMgr.Instance.SetGrey(panel, isGrey: false);
        Assert.All(images, image => Assert.Same(Material.Default, image.Material));
        // Undoing swaps the material on each image and leaves the shared grey one grey, ready for
        // the next call.
        Assert.Equal(ShaderEffect.Grey, AbAtlasMgr.Instance.defaultGreyMat.Shader!.Effect);
        Assert.Null(AbAtlasMgr.Instance.Get(enAtlas.Shop));
    }

    [Fact]
    public void ThePreloadOfAnEmptyListIsAtNothing()
    {
        // With nothing queued the progress is 0 and the preload counts as not done, so a caller
        // cannot take an empty list for a finished one.
        Assert.Equal(0f, ABSystem.ui.GetPreLoadProgress());
        Assert.False(ABSystem.ui.IsPreLoadDone());
        Assert.Equal("Audio/", ResourceManager.AudioTonesPath);
        Assert.Null(ResourceManager.Instance.GetAudioTones("Nothing"));
    }

    [Fact]
    public void TheLeftoverScriptBundleGivesEachScriptOnce()
    {
        // Keys and scripts are matched by position. Popping "a" a second time gives null, and so
        // does "b", whose script is null from the start.
        var scripts = new LuaBundle { keys = ["a", "b"], scripts = [new TextAsset([1]), null] };

        Assert.Equal([1], scripts.Pop("a"));
        Assert.Null(scripts.Pop("a"));
        Assert.Null(scripts.Pop("b"));
        Assert.Equal("lua/", new LuaWork().rootPath);
    }
}
