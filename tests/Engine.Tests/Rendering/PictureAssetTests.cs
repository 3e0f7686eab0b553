/*
 * Loads atlases, shaders, materials and downloaded pictures, and checks both the results and the
 * errors. The asset tests start a harness first, some with files that replace or add to the
 * content, and then go through Resources or Shader.Find. Broken content must raise a
 * ContentException that begins with the faulty file, whereas a missing sprite or an undecodable
 * download gives null.
 */
namespace Quorvane.Tests;

public sealed class PictureAssetTests
{
    // Two pixels: opaque red, then half-transparent white.
    private const string Png =
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAABCAYAAAD0In+KAAAAD0lEQVR4nGP4z8DwHwgaABZzBXwmlwHSAAAAAElFTkSuQmCC";

    [Fact]
    public void EveryShippedAtlasLoadsAndItsSpritesAreFoundByAddress()
    {
        using var engine = new EngineHarness();
        // Without this check the loop would pass on an empty list and prove nothing.
        Assert.NotEmpty(Repository.ResourcePaths(".atlas.json"));
        foreach (string path in Repository.ResourcePaths(".atlas.json"))
        {
            SpriteAtlas atlas = Resources.Load<SpriteAtlas>(path)!;
            // An address is the atlas path, a # and the sprite's name. It must lead to the very
            // object the atlas holds, not to an equal one.
            Assert.All(atlas.Sprites, sprite => Assert.Same(sprite, Resources.Load<Sprite>($"{path}#{sprite.Name}")));
            Assert.Null(Resources.Load<Sprite>($"{path}#NoSuchSprite"));
        }
    }

    [Theory]
    [InlineData("Atlas/Ui.atlas.json", """{"sprites": [{"name": "A", "rect": [0, 0, 99999, 4]}]}""", "outside")]
    [InlineData("Atlas/Ui.atlas.json", """{"sprites": [{"name": "A"}, {"name": "A"}]}""", "twice")]
    [InlineData("Atlas/Ui.png", "This is a text, though its name says otherwise.", "not a PNG")]
    public void ABrokenAtlasIsReportedWithItsFile(string file, string content, string problem)
    {
        using var engine = new EngineHarness(new HarnessOptions { Files = { [file] = content } });

        var error = Assert.Throws<ContentException>(() => Resources.Load<SpriteAtlas>("Atlas/Ui"));

        // In the last case the message must begin with Atlas/Ui.png, although the atlas was what
        // the test asked for.
        Assert.StartsWith(file, error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void AMaterialFindsAShaderFileAndAnUnknownShaderOrEffectIsReportedWithItsFile()
    {
        using var engine = new EngineHarness(new HarnessOptions
        {
            Files =
            {
                ["Fx/Shine.shader.json"] = """{ "effect": "Additive" }""",
                ["Fx/Blur.shader.json"] = """{ "effect": "Blur" }""",
                ["Fx/Star.material.json"] = """{ "shader": "Fx/Shine" }""",
                ["Fx/Lost.material.json"] = """{ "shader": "Fx/Absent" }""",
            },
        });

        Shader shader = Resources.Load<Material>("Fx/Star")!.Shader!;

        // Finding the same object under "fx/shine" shows that case does not matter and that the
        // shader is loaded once.
        Assert.Equal((ShaderEffect.Additive, Shader.Find("fx/shine")), (shader.Effect, shader));
        Assert.StartsWith("Fx/Blur.shader", Assert.Throws<ContentException>(() => Shader.Find("Fx/Blur")).Message);
        // The error names the material that holds the bad reference, not the absent shader.
        Assert.StartsWith(
            "Fx/Lost.material", Assert.Throws<ContentException>(() => Resources.Load<Material>("Fx/Lost")).Message);
    }

    [Fact]
    public void ADownloadedPictureIsDecodedAndPremultipliedAndAnythingElseIsRefused()
    {
        byte[] file = Convert.FromBase64String(Png);

        // Premultiplying scales colour by alpha: white at alpha 128 becomes 255 * 128 / 255 = 128
        // in each colour channel, while opaque red keeps its values.
        Assert.Equal([255, 0, 0, 255, 128, 128, 128, 128], Texture.FromImageFile(file)!.ReadPixels().Pixels);
        // A file cut short gives null, as do a text and an empty array below, so a caller has no
        // exception to catch.
        Assert.Null(Texture.FromImageFile(file[..30]));
        Assert.Null(Texture.FromImageFile("<html>Not found</html>"u8.ToArray()));
        Assert.Null(Texture.FromImageFile([]));
    }
}
