/*
 * Checks the colours that an object tree of UI graphics shows in a real window. The test draws the
 * sampler once, changes its title and looks for a letter's pixel, then takes one screenshot and
 * looks up each probe in it. A probe's point is turned into a screen point through the object's
 * rectangle, and AssertColor allows a small difference.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class SamplerTests
{
    // A point from -1 to 1 across an object of the sampler, and the colour that must be there.
    private static readonly (string Path, float X, float Y, string Color)[] Probes =
    [
        ("Panel", -0.995f, 0.995f, "#204080"),
        ("Panel", -0.99f, 0f, "#ffc83d"),
        ("Panel", -0.96f, 0f, "#fff8e8"),
        ("Plain", -0.5f, 0.5f, "#ff0000"),
        ("Plain", 0.5f, -0.5f, "#ffff00"),
        ("Grey", -0.5f, 0.5f, "#4c4c4c"),
        ("Bar", -0.6f, 0.5f, "#204080"),
        ("Bar", -0.2f, 0.5f, "#ff0000"),
        ("Clock", -0.4f, 0.4f, "#204080"),
        ("Clock", 0.4f, 0.4f, "#ffffff"),
        ("Faded", 0f, 0f, "#90a0c0"),
        ("Mask", 0f, 0.9f, "#30c080"),
        ("Mask", 0f, 1.1f, "#204080"),
        ("Glow", 0f, 0f, "#a04080"),
    ];

    [WindowFact]
    public void EveryKindOfGraphicReachesTheWindow()
    {
        using var engine = new EngineHarness(Screenshot.InWindow());
        Transform sampler = EngineObject.Instantiate(Resources.Load<GameObject>("Drawing/Sampler")!).Transform;
        engine.Step();

        // These glyphs join an atlas that is on the graphics card already.
        Text title = sampler.Find("Canvas/Panel/Title")!.GetComponent<Text>()!;
        title.Value = "I";
        Screenshot letter = Screenshot.Take(engine, "sampler-letter");
        AssertColor("#ffffff", letter.At(title.RectTransform.ScreenRect().Center), "the letter");

        title.Value = "Level 12 Won!";
        Screenshot screenshot = Screenshot.Take(engine, "sampler");
        foreach ((string path, float x, float y, string color) in Probes)
        {
            Rect area = ((RectTransform)sampler.Find($"Canvas/{path}")!).ScreenRect();
            // Half the size makes 1 the edge: on an object 200 pixels wide, x = -0.5 lies 50 left
            // of the centre. The y of 1.1 lands just above the object, where the mask must have
            // cut its content off.
            AssertColor(color, screenshot.At(area.Center + new Vector2(x, y) * area.Size / 2f), $"{path} at {x}, {y}");
        }
    }

    private static void AssertColor(string expected, Color actual, string place)
    {
        Assert.True(Color.TryParse(expected, out Color color));
        // Alpha is left out of the comparison.
        var difference = new Vector3(color.R - actual.R, color.G - actual.G, color.B - actual.B);
        Assert.True(difference.Length() < 0.03f, $"Expected {expected} for {place}, found {actual}.");
    }
}
