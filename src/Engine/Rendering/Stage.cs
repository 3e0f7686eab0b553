/*
 * Composes each frame as one shared draw list, filled through one painter bound to it. Compose
 * sorts the cameras, renders those with a target texture or an effect into textures, then restarts
 * the list for the screen and adds the camera views and the overlay canvases. Every camera view
 * goes through DrawView, which queues visible renderers and canvases together and draws them in
 * sorted order. Because the list is reused, each off-screen picture must reach the backend before
 * the next restart. Canvas layout depends on SnapshotSize, so canvases are fitted again whenever
 * it is set or cleared for them.
 */
using Engine.UI;

namespace Engine;

/// <summary>
/// What is enabled to be drawn or picked in one run, and how a frame is composed of it: the cameras by depth, each with
/// its renderers and canvases sorted together, and then the overlay canvases.
/// </summary>
internal sealed class Stage
{
    private readonly DrawQueue _overlays = new();
    private readonly Painter _painter;
    /// <summary>
    /// Set only while DrawViewInto runs DrawView, which reads it to choose the alpha of the
    /// background.
    /// </summary>
    private bool _keepsAlpha;

    public Stage() => _painter = new Painter(Frame);

    public static Stage Current => Runtime.Current.Stage;

    public List<Camera> Cameras { get; } = [];

    public HashSet<Renderer> Renderers { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    public List<BoxCollider2D> Colliders { get; } = [];

    /// <summary>
    /// The same list serves every picture, so a returned frame holds only until the next
    /// composition.
    /// </summary>
    public DrawList Frame { get; } = new();

    /// <summary>Stands in for the screen's size while a snapshot is composed.</summary>
    public (int Width, int Height)? SnapshotSize { get; private set; }

    /// <summary>Makes every root canvas follow the screen and its camera.</summary>
    public void FitCanvases()
    {
        foreach (Canvas canvas in Canvases)
        {
            canvas.Fit();
        }
    }

    public DrawList Compose()
    {
        FitCanvases();
        // List.Sort is not stable, so the instance id settles equal depths and keeps overlapping
        // cameras from swapping between frames.
        Cameras.Sort(static (a, b) => (a.Depth, a.InstanceId).CompareTo((b.Depth, b.InstanceId)));

        // Pictures drawn into textures come first, so the frame that shows them has them up to date.
        foreach (Camera camera in Cameras)
        {
            DrawOffScreen(camera);
        }

        Frame.Restart(Color.Black);
        foreach (Camera camera in Cameras)
        {
            if (camera.TargetTexture is null)
            {
                DrawOnScreen(camera);
            }
        }

        // A null camera selects the canvases that belong to no camera; with the identity matrix
        // their distance is simply their Z.
        QueueCanvases(_overlays, null, Matrix4x4.Identity);
        Draw(_overlays, Matrix4x4.Identity, Screen.Area);
        Frame.DropHidden(Screen.Area);
        return Frame;
    }

    /// <summary>Composes what one camera would show on a screen of the given size.</summary>
    public DrawList ComposeSnapshot(Camera camera, int width, int height)
    {
        // Drawing the view directly leaves out the camera's effect and the overlay canvases. The
        // second fitting, once the size is cleared, returns the canvases to the real screen.
        SnapshotSize = (width, height);
        FitCanvases();
        Frame.Restart(Color.Black);
        DrawView(camera);
        SnapshotSize = null;
        FitCanvases();
        return Frame;
    }

    /// <summary>
    /// Effects do not chain: the first active one in component order decides, even if it prepares
    /// no material.
    /// </summary>
    private static Material? EffectOf(Camera camera)
    {
        foreach (Component component in camera.GameObject.Components)
        {
            if (component is ICameraEffect effect and Behaviour { IsActiveAndEnabled: true })
            {
                return effect.PrepareEffect();
            }
        }

        return null;
    }

    /// <summary>
    /// The buffer stays with the camera and is replaced only when the wanted size differs.
    /// </summary>
    private static Texture BufferOf(Camera camera, int width, int height)
    {
        if (camera.EffectBuffer is not { } buffer || buffer.Width != width || buffer.Height != height)
        {
            camera.EffectBuffer = buffer = Texture.CreateRenderTarget(width, height);
        }

        return buffer;
    }

    private static float DistanceOf(Component item, in Matrix4x4 toScreen) =>
        Vector3.Transform(item.Transform.Position, toScreen).Z;

    /// <summary>The camera's picture for a render target, or the buffer of its effect.</summary>
    private void DrawOffScreen(Camera camera)
    {
        Material? effect = EffectOf(camera);
        // Kept for DrawOnScreen, so that the effect is prepared once per composition.
        camera.PendingEffect = effect;
        if (camera.TargetTexture is not { } target)
        {
            if (effect is not null)
            {
                DrawViewInto(BufferOf(camera, Screen.Width, Screen.Height), camera, keepAlpha: false);
            }

            return;
        }

        if (effect is null)
        {
            DrawViewInto(target, camera, keepAlpha: true);
            return;
        }

        // The view needs a buffer of its own here, since the effect samples it while writing to
        // the target.
        Texture buffer = BufferOf(camera, target.Width, target.Height);
        DrawViewInto(buffer, camera, keepAlpha: true);
        Frame.Restart(Color.Clear);
        var whole = new Rect(0f, 0f, target.Width, target.Height);
        DrawThrough(effect, buffer, whole, Texture.WholeUv);
        Runtime.Current.Backend.DrawInto(target, Frame);
    }

    private void DrawOnScreen(Camera camera)
    {
        // A buffer can outlast its effect, so having one is not enough to take this path.
        if (camera.PendingEffect is not { } effect || camera.EffectBuffer is not { } buffer)
        {
            DrawView(camera);
            return;
        }

        Rect viewport = camera.PixelRect.Intersect(Screen.Area);
        // The buffer is as large as the screen, so the viewport is cut out of it: on a 1920 by
        // 1080 screen, the right half starts at 960 and gets the UV rectangle 0.5, 0, 0.5, 1.
        DrawThrough(effect, buffer, viewport, new Rect(viewport.Min / Screen.Size, viewport.Size / Screen.Size));
    }

    private void DrawThrough(Material effect, Texture picture, Rect area, Rect uv)
    {
        _painter.Begin(Matrix4x4.Identity, Matrix4x4.Identity, area, 1f, effect);
        _painter.DrawQuad(picture, area, uv, Color.White);
    }

    private void DrawViewInto(Texture target, Camera camera, bool keepAlpha)
    {
        // Canvases are fitted to the picture only when the camera draws one, as a model's camera does not.
        bool refits = Canvases.Exists(canvas => canvas.IsDrawnBy(camera));
        // Must precede both the fitting and DrawView, which measure against this size instead of
        // the screen.
        SnapshotSize = (target.Width, target.Height);
        if (refits)
        {
            FitCanvases();
        }

        Frame.Restart(Color.Clear);
        _keepsAlpha = keepAlpha;
        DrawView(camera);
        _keepsAlpha = false;
        SnapshotSize = null;
        if (refits)
        {
            FitCanvases();
        }

        Runtime.Current.Backend.DrawInto(target, Frame);
    }

    private void DrawView(Camera camera)
    {
        Rect viewport = camera.PixelRect.Intersect(Screen.Area);
        if (camera.Clear == CameraClear.SolidColor)
        {
            // A background alpha of 0.25 survives into a target texture but becomes 1 on screen.
            // Without a solid colour, the view is drawn over what the list already holds.
            Clear(viewport, camera.BackgroundColor with { A = _keepsAlpha ? camera.BackgroundColor.A : 1f });
        }

        Matrix4x4 toScreen = camera.WorldToScreen;
        foreach (Renderer renderer in Renderers)
        {
            if (Layers.Includes(camera.CullingMask, renderer.GameObject.Layer))
            {
                camera.Queue.Add(
                    new(renderer, renderer.SortingLayer, renderer.SortingOrder, DistanceOf(renderer, toScreen)));
            }
        }

        QueueCanvases(camera.Queue, camera, toScreen);
        Draw(camera.Queue, toScreen, viewport);
    }

    private void Clear(Rect viewport, Color color)
    {
        // A full-screen clear covers what earlier cameras drew, so their commands are discarded; a
        // smaller viewport gets a plain rectangle and leaves the rest alone.
        if (viewport == Screen.Area)
        {
            Frame.Restart(color);
        }
        else
        {
            _painter.Begin(Matrix4x4.Identity, Matrix4x4.Identity, viewport, 1f, null);
            _painter.DrawSprite(null, viewport, color);
        }
    }

    private void QueueCanvases(DrawQueue queue, Camera? camera, in Matrix4x4 toScreen)
    {
        foreach (Canvas canvas in Canvases)
        {
            if (canvas.IsDrawnBy(camera))
            {
                // Measured at the root, so nested canvases tie on distance and only layer and
                // order separate them.
                float distance = DistanceOf(canvas.RootCanvas, toScreen);
                queue.Add(new(canvas, canvas.SortingLayer, canvas.SortingOrder, distance));
            }
        }
    }

    private void Draw(DrawQueue queue, in Matrix4x4 toScreen, Rect viewport)
    {
        foreach (ref readonly DrawOrder entry in queue.TakeSorted())
        {
            // Caught per item, so one failing renderer or canvas is logged and the rest of the
            // queue is still drawn.
            try
            {
                Draw(entry.Item, toScreen, viewport);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, entry.Item);
            }
        }
    }

    /// <summary>
    /// Only renderers and canvases are ever queued, which the cast relies on. A renderer's painter
    /// state is begun here, whereas a canvas receives the matrix and viewport itself.
    /// </summary>
    private void Draw(Behaviour item, in Matrix4x4 toScreen, Rect viewport)
    {
        if (item is Renderer renderer)
        {
            _painter.Begin(renderer.Transform.LocalToWorld, toScreen, viewport, 1f, renderer.Material);
            renderer.Draw(_painter);
        }
        else
        {
            ((Canvas)item).Draw(_painter, toScreen, viewport);
        }
    }
}
