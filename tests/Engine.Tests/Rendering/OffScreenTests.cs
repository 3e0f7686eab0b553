/*
 * Checks what a stepped frame hands to the backend and what it leaves for the screen. A test
 * builds cameras and sprites or a text, calls Step, then compares two records: the list the
 * recording backend fills in DrawInto, and Screen.LastFrame, which holds the screen's own draw
 * list. The backend must be in place before the harness starts, and its list is not emptied
 * between steps.
 */
using Engine.Backend;
using Engine.UI;

namespace Quorvane.Tests;

/// <summary>Render targets, camera effects and glyph changes, read back from what a frame hands the backend.</summary>
public sealed class OffScreenTests : IDisposable
{
    private readonly RecordingBackend _backend = new();
    /// <summary>
    /// Created in the constructor, because a field initializer may not read another instance field
    /// such as _backend.
    /// </summary>
    private readonly EngineHarness _harness;

    public OffScreenTests() => _harness = new EngineHarness(new HarnessOptions { Backend = _backend });

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void ACameraWithARenderTargetDrawsIntoItBeforeTheFrameAndNotOnTheScreen()
    {
        Texture target = Texture.CreateRenderTarget(64, 32);
        // The two masks share no layer, so a sprite that turns up in the wrong list shows that a
        // camera drew what it should not.
        Camera screen = Viewer("Screen", Layers.MaskOf("Default"));
        Camera model = Viewer("Model", Layers.MaskOf("3DUI"));
        (model.TargetTexture, model.BackgroundColor) = (target, Color.Clear);
        Sprite("OnScreen", layer: 0);
        Sprite("InTexture", layer: Layers.NumberOf("3DUI"));

        _harness.Step();

        (Texture drawnInto, string[] textures, float alpha) = Assert.Single(_backend.Targets);
        // Assert.Single has already shown that one target was drawn into, so the screen camera
        // caused no such call.
        Assert.Same(target, drawnInto);
        Assert.Equal(["InTexture"], textures);
        Assert.Equal(0f, alpha);
        Assert.Equal(["OnScreen"], Names(Screen.LastFrame));
        // An ordinary texture is refused when it is assigned, before a frame could try to draw
        // into it.
        Assert.Throws<ArgumentException>(() => screen.TargetTexture = Texture.FromColor(Color.White));
    }

    [Fact]
    public void ACameraEffectDrawsThePictureThroughItsMaterialWhereTheCameraWouldHave()
    {
        var material = new Material(Resources.Load<Shader>("Shaders/Ripple"));
        Camera camera = Viewer("Screen", Layers.Everything);
        camera.GameObject.AddComponent<Effect>().Material = material;
        Sprite("Scene", layer: 0);

        _harness.Step();

        (Texture buffer, string[] textures, _) = Assert.Single(_backend.Targets);
        Assert.Equal(["Scene"], textures);
        // The scene's own sprite is no longer in the screen's list. One batch stands for the whole
        // picture: the buffer as its texture, the effect's material as its program.
        DrawBatch through = Assert.Single(Screen.LastFrame.Batches.ToArray());
        Assert.Equal((buffer, material), (through.State.Texture, through.State.Program));
        Assert.Equal((Screen.Width, Screen.Height), (buffer.Width, buffer.Height));

        // With the effect disabled the sprite goes straight to the screen again. Targets still
        // holds the entry of the first frame, so this step is judged by LastFrame.
        camera.GetComponent<Effect>()!.Enabled = false;
        _harness.Step();
        Assert.Equal(["Scene"], Names(Screen.LastFrame));
    }

    [Fact]
    public void ATextCanFadeAndMoveEachOfItsGlyphs()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var text = new GameObject("Text", typeof(RectTransform)).AddComponent<FadedText>();
        text.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        text.RectTransform.SizeDelta = new Vector2(400f, 100f);
        text.Value = "ab c";

        _harness.Step();

        Vertex[] vertices = [.. Screen.LastFrame.Batches.ToArray().SelectMany(batch => batch.Vertices.ToArray())];
        // The space takes no glyph, so the four characters of "ab c" make 3 glyphs, of 6 vertices
        // (two triangles) each.
        Assert.Equal(3, text.Count);
        Assert.Equal(3 * 6, vertices.Length);

        // The second glyph keeps its left corners and is moved up by 5 units.
        Assert.Equal([255u, 255u, 255u], vertices.Chunk(6).Select(quad => quad[0].Tint >> 24));
        // The top byte of a tint is its alpha. Vertex 0 of a quad is a left corner and vertex 1 a
        // right one, so clearing the right corners of glyph 1 shows here as 255, 0, 255.
        Assert.Equal([255u, 0u, 255u], vertices.Chunk(6).Select(quad => quad[1].Tint >> 24));
        // Vertex 6 is the first of the second glyph. The limit lies below the offset of 5, so the
        // two letters need not start at exactly the same height.
        Assert.True(vertices[6].Position.Y - vertices[0].Position.Y > 4f);
    }

    /// <summary>
    /// Textures without a name are left out, so a test compares the ones it named itself.
    /// </summary>
    private static string[] Names(DrawList list) =>
        [.. list.Batches.ToArray().Select(batch => batch.State.Texture.Name).Where(name => name.Length > 0)];

    private static Camera Viewer(string name, int mask)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.CullingMask = mask;
        return camera;
    }

    private static void Sprite(string name, int layer)
    {
        var renderer = new GameObject(name) { Layer = layer }.AddComponent<SpriteRenderer>();
        // A texture of its own gives the sprite a name that can be found again in the batches.
        var texture = Texture.FromBitmap(new Bitmap(4, 4));
        texture.Name = name;
        renderer.Sprite = new Sprite(texture);
    }

    private sealed class Effect : Behaviour, ICameraEffect
    {
        public Material? Material { get; set; }

        /// <summary>
        /// Null as long as no material was set; the test sets one before it steps.
        /// </summary>
        public Material? PrepareEffect() => Material;
    }

    private sealed class FadedText : Text, IGlyphModifier
    {
        public int Count { get; private set; }

        public void ModifyGlyph(int index, int count, ref GlyphQuad quad)
        {
            Count = count;
            // Indices start at 0 and skip the space, so 1 is the "b". The other quads stay as they
            // came, which the test uses for comparison.
            if (index == 1)
            {
                quad.TopRight = quad.BottomRight = Color.Clear;
                quad.Offset = new Vector2(0f, 5f);
            }
        }
    }

    /// <summary>Notes each render target drawn into, with the textures drawn and the alpha it was cleared to.</summary>
    private sealed class RecordingBackend : IBackend
    {
        /// <summary>
        /// Supplies the window, audio, resizing and screen reading, so that this class has to add
        /// no more than the recording.
        /// </summary>
        private readonly HeadlessBackend _headless = new();

        public List<(Texture Target, string[] Textures, float Alpha)> Targets { get; } = [];

        public string Name => "Recording";

        public WindowState Window => _headless.Window;

        public bool ShowsPictures => false;

        public IAudioDevice Audio => _headless.Audio;

        public string Clipboard { get => ""; set { } }

        public void Resize(int width, int height) => _headless.Resize(width, height);

        public void SetIcon(string file) { }

        public Bitmap ReadScreen() => _headless.ReadScreen();

        public void Poll(InputState state) { }

        /// <summary>
        /// Nothing to record here, since the tests read the screen's list from Screen.LastFrame.
        /// </summary>
        public void Draw(DrawList list) { }

        public Bitmap DrawOffScreen(DrawList list, int width, int height) => new(width, height);

        /// <summary>
        /// The names are copied into an array during the call, so the record stays as it was even
        /// if the list is filled anew for a later frame.
        /// </summary>
        public void DrawInto(Texture target, DrawList list) => Targets.Add(
            (target, [.. list.Batches.ToArray().Select(batch => batch.State.Texture.Name)], list.Background.A));

        public void EndFrame(string? screenshotPath) { }

        public void Dispose() => _headless.Dispose();
    }
}
