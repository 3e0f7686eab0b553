using Engine.UI;

namespace Engine;

/// <summary>
/// What is enabled to be drawn or picked in one run, and how a frame is composed of it: the cameras by depth, each with
/// its renderers and canvases sorted together, and then the overlay canvases.
/// </summary>
internal sealed class Stage
{
    private readonly List<DrawOrder> _queue = [];
    private readonly Painter _painter;

    public Stage() => _painter = new Painter(Frame);

    public static Stage Current => Runtime.Current.Stage;

    public List<Camera> Cameras { get; } = [];

    public HashSet<Renderer> Renderers { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    public List<BoxCollider2D> Colliders { get; } = [];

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
        Frame.Restart(Color.Black);
        Cameras.Sort(static (a, b) => (a.Depth, a.InstanceId).CompareTo((b.Depth, b.InstanceId)));
        foreach (Camera camera in Cameras)
        {
            DrawView(camera);
        }

        QueueCanvases(null, Matrix4x4.Identity);
        DrawQueue(Matrix4x4.Identity, Screen.Area);
        return Frame;
    }

    /// <summary>Composes what one camera would show on a screen of the given size.</summary>
    public DrawList ComposeSnapshot(Camera camera, int width, int height)
    {
        SnapshotSize = (width, height);
        FitCanvases();
        Frame.Restart(Color.Black);
        DrawView(camera);
        SnapshotSize = null;
        FitCanvases();
        return Frame;
    }

    private static float DistanceOf(Component item, in Matrix4x4 toScreen) =>
        Vector3.Transform(item.Transform.Position, toScreen).Z;

    private void DrawView(Camera camera)
    {
        Rect viewport = camera.PixelRect.Intersect(Screen.Area);
        if (camera.Clear == CameraClear.SolidColor)
        {
            Clear(viewport, camera.BackgroundColor with { A = 1f });
        }

        Matrix4x4 toScreen = camera.WorldToScreen;
        foreach (Renderer renderer in Renderers)
        {
            if (Layers.Includes(camera.CullingMask, renderer.GameObject.Layer))
            {
                _queue.Add(new(renderer, renderer.SortingLayer, renderer.SortingOrder, DistanceOf(renderer, toScreen)));
            }
        }

        QueueCanvases(camera, toScreen);
        DrawQueue(toScreen, viewport);
    }

    private void Clear(Rect viewport, Color color)
    {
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

    private void QueueCanvases(Camera? camera, in Matrix4x4 toScreen)
    {
        foreach (Canvas canvas in Canvases)
        {
            if (canvas.IsDrawnBy(camera))
            {
                float distance = DistanceOf(canvas.RootCanvas, toScreen);
                _queue.Add(new(canvas, canvas.SortingLayer, canvas.SortingOrder, distance));
            }
        }
    }

    private void DrawQueue(in Matrix4x4 toScreen, Rect viewport)
    {
        _queue.Sort(DrawOrder.Compare);
        foreach (DrawOrder entry in _queue)
        {
            try
            {
                Draw(entry.Item, toScreen, viewport);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, entry.Item);
            }
        }

        _queue.Clear();
    }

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
