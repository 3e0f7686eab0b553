/*
 * Checks the order in which sprites and canvases are drawn, how quads are batched, and what the
 * renderer keeps between frames. Scenes are built with helpers from DrawingTest and the two Add
 * methods at the end, and DrawNames gives the names of what a frame drew, in order. Several tests
 * draw repeatedly with changes in between, because the order is carried over from one frame to the
 * next. The memory tests check that this carried state neither holds on to destroyed textures nor
 * allocates in an idle frame.
 */
using System.Runtime.CompilerServices;
using Engine.UI;

namespace Quorvane.Tests;

public sealed class DrawOrderTests : DrawingTest
{
    [Fact]
    public void CamerasDrawByDepthThenOverlaysBySortingOrder()
    {
        // Canvases without a camera are overlays: they come after every camera, sorted by order,
        // so -5 precedes 20,000,000.
        AddCanvas("overlay2", null, 20_000_000);
        AddCanvas("overlay1", null, -5);
        // Depth 10 puts this camera after the world camera although it is created first.
        Camera ui = Add<Camera>();
        (ui.Depth, ui.Clear, ui.CullingMask) = (10f, CameraClear.DepthOnly, Layers.MaskOf("UI"));
        AddCanvas("form", ui, 3);
        AddRenderer("spark", order: 4).GameObject.Layer = Layers.NumberOf("UI");
        Camera world = Add<Camera>();
        world.CullingMask = Layers.MaskOf("Default");
        // The sorting layer outranks the order: with -9 this still comes after the renderers of
        // order 7.
        AddRenderer("upperLayer", order: -9).SortingLayer = 1;
        AddRenderer("near", order: 7, z: 1f);
        // At equal order the one further away is drawn first.
        AddRenderer("far", order: 7, z: 2f);
        AddCanvas("backdrop", world, 6);
        // Neither camera's mask includes this layer, so it is not drawn.
        AddRenderer("hidden", order: 0).GameObject.Layer = Layers.NumberOf("Hide");

        Assert.Equal("backdrop far near upperLayer form spark overlay1 overlay2", DrawNames());

        // A solid clear would wipe out what the lower camera drew, so those draws are left out
        // altogether.
        ui.Clear = CameraClear.SolidColor;
        Assert.Equal("form spark overlay1 overlay2", DrawNames());
    }

    [Fact]
    public void ACanvasDrawsDepthFirstExceptWhereSortingIsOverridden()
    {
        Canvas root = Add<Canvas>();
        Image a = AddImage(root, "a");
        Canvas nested = AddImage(a, "nested").GameObject.AddComponent<Canvas>();
        AddImage(nested, "inner");
        Image b = AddImage(root, "b");
        // Has no effect until OverrideSorting is set; until then the nested canvas draws in its
        // place in the tree.
        nested.SortingOrder = 1;
        Assert.Equal("a nested inner b", DrawNames());

        nested.OverrideSorting = true;
        Assert.Equal("a b nested inner", DrawNames());
        // The nested canvas owns the image on its own object as well, so the root is left with a
        // and b.
        Assert.Equal([a, b], root.CollectGraphics().ToArray());

        b.Transform.SetAsFirstSibling();
        // Switches off a's own picture, not the canvas nested below it.
        a.Enabled = false;
        Assert.Equal("b nested inner", DrawNames());

        // A nested canvas goes with its root, even when it sorts by itself.
        root.Enabled = false;
        Assert.Equal("", DrawNames());
    }

    [Fact]
    public void TheOrderKeptFromTheLastFrameFollowsEveryChange()
    {
        Add<Camera>();
        SpriteRenderer a = AddRenderer("a", order: 1);
        SpriteRenderer b = AddRenderer("b", order: 2);
        SpriteRenderer c = AddRenderer("c", order: 3);
        // This first frame builds the order that the later changes have to update.
        Assert.Equal("a b c", DrawNames());

        a.SortingOrder = 4;
        Assert.Equal("b c a", DrawNames());

        (c.SortingOrder, b.Transform.Position) = (4, new Vector3(0f, 0f, 5f));
        // Order 2 puts b first whatever its distance; a and c tie at 4 and fall back to creation
        // order.
        Assert.Equal("b a c", DrawNames());

        b.Enabled = false;
        AddRenderer("d", order: 0);
        Assert.Equal("d a c", DrawNames());

        (b.Enabled, a.SortingLayer) = (true, 1);
        Assert.Equal("d b c a", DrawNames());
    }

    [Fact]
    public void ItemsComingAndGoingUnderTwoCamerasDrawInTheOrderAFreshSortGives()
    {
        Add<Camera>();
        Camera upper = Add<Camera>();
        (upper.Depth, upper.Clear) = (1f, CameraClear.DepthOnly);
        // The fixed seed makes a failure repeatable, and four order values among 40 renderers
        // guarantee plenty of ties.
        var random = new Random(25);
        SpriteRenderer[] all = [.. Enumerable.Range(0, 40).Select(i => AddRenderer($"r{i}", order: random.Next(4)))];
        for (int round = 0; round < 30; round++)
        {
            foreach (SpriteRenderer renderer in all.Where(_ => random.Next(8) == 0))
            {
                renderer.Enabled = !renderer.Enabled;
            }

            all[random.Next(all.Length)].SortingOrder = random.Next(4);
            // The reference is sorted from scratch, with ties settled by InstanceId.
            string once = string.Join(' ', all.Where(renderer => renderer.Enabled)
                .OrderBy(renderer => renderer.SortingOrder).ThenBy(renderer => renderer.InstanceId)
                .Select(renderer => renderer.Sprite!.Texture.Name));
            // Both cameras draw the same list, hence twice; Trim covers a round with nothing
            // enabled.
            Assert.Equal($"{once} {once}".Trim(), DrawNames());
        }
    }

    [Theory]
    [InlineData(100f, 2)]
    [InlineData(99f, 20)]
    public void QuadsShareADrawCallUnlessThatWouldChangeWhatCoversWhat(float spacing, int calls)
    {
        Canvas canvas = Add<Canvas>();
        (Sprite face, Sprite icon) = (NewSprite(), NewSprite());
        for (int i = 0; i < 10; i++)
        {
            Image button = Add<Image>(canvas);
            (button.Sprite, Add<Image>(button).Sprite) = (face, icon);
            // At a spacing of 100 neighbours touch without overlapping, so all faces can share one
            // call and all icons another. At 99 a face overlaps the icon next to it, so nothing
            // can be merged and 20 calls remain.
            button.RectTransform.AnchoredPosition = new Vector2(0f, (i - 4.5f) * spacing);
        }

        Assert.Equal(calls, DrawFrame().Length);
    }

    [Fact]
    public void ABatchThatAFrameLeavesUnusedLetsGoOfItsTexture()
    {
        Canvas canvas = Add<Canvas>();
        AddImage(canvas, "kept");
        WeakReference<Texture> gone = DrawAndDestroyPicture(canvas);

        // Draws another frame without the picture before memory is collected; the weak reference
        // empties if nothing in the renderer still holds the texture.
        Assert.Equal("kept", DrawNames());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.TryGetTarget(out _));
    }

    [Fact]
    public void AClosedFormsPicturesAreNotKeptByTheDrawOrderOfTheScreenUnderIt()
    {
        Canvas screen = Add<Canvas>();
        AddImage(screen, "kept");
        // The form is drawn above the screen and destroyed, leaving a much shorter draw list
        // behind.
        WeakReference<Texture> gone = DrawAndDestroyForm();

        Assert.Equal("kept", DrawNames());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.TryGetTarget(out _));
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        Camera camera = Add<Camera>();
        Add<Camera>().Depth = -1f;
        AddRenderer("a", order: 1);
        AddRenderer("b", order: 0);
        Canvas canvas = AddCanvas("form", camera, 2);
        canvas.GameObject.AddComponent<CanvasScaler>();
        AddImage(Add<RectMask>(canvas)).Type = ImageType.Sliced;
        Text text = Add<Text>(canvas);
        (text.Value, text.OutlineWidth) = ("Moves <b>12</b>", 2f);
        // Lets first-time work such as growing buffers finish before the measurement.
        Harness.Step(5);

        // Counts this thread alone; allocations on other threads would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Harness.Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Apart, so that no local of the test keeps the texture alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Texture> DrawAndDestroyPicture(Canvas canvas)
    {
        Image picture = AddImage(canvas);
        Harness.Step();
        EngineObject.Destroy(picture.GameObject);
        Harness.Step();
        return new(picture.Sprite!.Texture);
    }

    /// <summary>
    /// Kept out of line for the same reason: its locals must be dead when the caller collects.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Texture> DrawAndDestroyForm()
    {
        Canvas form = Add<Canvas>();
        form.SortingOrder = 5;
        Image picture = AddImage(form);
        // Brings the form to nine pictures against the screen's one, so leftover entries past the
        // end of the shorter list would be caught.
        for (int i = 0; i < 4; i++)
        {
            AddImage(AddImage(form));
        }

        Harness.Step();
        EngineObject.Destroy(form.GameObject);
        Harness.Step();
        return new(picture.Sprite!.Texture);
    }

    /// <summary>
    /// A null camera makes the canvas an overlay.
    /// </summary>
    private static Canvas AddCanvas(string name, Camera? camera, int order)
    {
        Canvas canvas = Add<Canvas>();
        (canvas.RenderMode, canvas.WorldCamera, canvas.SortingOrder) = (RenderMode.ScreenSpaceCamera, camera, order);
        AddImage(canvas, name);
        return canvas;
    }

    private static SpriteRenderer AddRenderer(string name, int order, float z = 0f)
    {
        SpriteRenderer renderer = Add<SpriteRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (NewSprite(name), order);
        renderer.Transform.Position = new Vector3(0f, 0f, z);
        return renderer;
    }
}
