namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Over everything the cameras draw; its world units are screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Fills the view of its camera and sorts among that camera's renderers; an overlay without one.</summary>
    ScreenSpaceCamera,

    /// <summary>Stands in the world like any other object.</summary>
    WorldSpace,
}

/// <summary>
/// Draws the graphics on and under its object, depth first. A root canvas in screen space drives its own rectangle;
/// a nested canvas follows its root's mode, camera and scale. Disabling a canvas hides everything under it.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public sealed class Canvas : Behaviour
{
    private readonly CanvasContents _contents = new();

    [Serialized]
    public RenderMode RenderMode
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    [Serialized]
    public Camera? WorldCamera
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>How far in front of its camera a camera-mode canvas stands.</summary>
    [Serialized]
    public float PlaneDistance
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    } = 100f;

    /// <summary>Lets a nested canvas sort by its own layer and order, outside the masks above it.</summary>
    [Serialized]
    public bool OverrideSorting { get; set; }

    [Serialized]
    public int SortingLayer { get; set; }

    [Serialized]
    public int SortingOrder { get; set; }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>The canvas whose sorting layer and order count for this one: itself, or one above it.</summary>
    public Canvas SortingCanvas => OverrideSorting ? this : ParentCanvas?.SortingCanvas ?? this;

    /// <summary>Whether it and every canvas above it are enabled and active.</summary>
    public bool IsVisible => IsActiveAndEnabled && ParentCanvas is not { IsVisible: false };

    /// <summary>The camera that screen points are converted through; null for an overlay.</summary>
    public Camera? EventCamera => RootCanvas switch
    {
        { RenderMode: RenderMode.ScreenSpaceOverlay } => null,
        { WorldCamera: var camera } when camera != null => camera,
        { RenderMode: RenderMode.WorldSpace } => Camera.Main,
        _ => null,
    };

    /// <summary>Screen pixels to one unit of a screen-space canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            Canvas root = RootCanvas;
            return root.RenderMode != RenderMode.WorldSpace && root.GetComponent<CanvasScaler>() is { } scaler
                ? scaler.ScaleFor(root.PixelRect.Size)
                : 1f;
        }
    }

    /// <summary>The screen pixels that a screen-space canvas fills.</summary>
    public Rect PixelRect => EventCamera?.PixelRect ?? Screen.Area;

    private Canvas? ParentCanvas => Above(Transform.Parent);

    /// <summary>The enabled graphics drawn with this canvas, back to front, with their depths refreshed.</summary>
    /// <remarks>Those under a nested canvas that overrides sorting belong to that canvas. The span is reused.</remarks>
    public ReadOnlySpan<Graphic> CollectGraphics() => IsVisible ? SortingCanvas.Collect().Graphics : [];

    /// <summary>The nearest canvas on or above the transform, enabled or not.</summary>
    internal static Canvas? Above(Transform? transform) =>
        transform is null ? null : transform.GetComponent<Canvas>() ?? Above(transform.Parent);

    /// <summary>Whether the camera, or the overlay pass when there is none, sorts and draws this canvas.</summary>
    internal bool IsDrawnBy(Camera? camera)
    {
        if (SortingCanvas != this || !IsVisible)
        {
            return false;
        }

        return RootCanvas.RenderMode == RenderMode.WorldSpace
            ? camera is not null && Layers.Includes(camera.CullingMask, GameObject.Layer)
            : EventCamera == camera;
    }

    internal void Draw(Painter painter, in Matrix4x4 toScreen, Rect viewport)
    {
        painter.CanvasScale = ScaleFactor;
        Collect().Draw(painter, toScreen, viewport);
    }

    internal void Fit()
    {
        if (!IsActiveAndEnabled || RenderMode == RenderMode.WorldSpace || !IsRootCanvas)
        {
            return;
        }

        var rect = (RectTransform)Transform;
        Camera? camera = EventCamera;
        Rect pixels = PixelRect;
        float scale = ScaleFactor;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = pixels.Size / scale;
        rect.LocalScale = new Vector3(scale / (camera?.PixelsPerUnit ?? 1f)) / (rect.Parent?.WorldScale ?? Vector3.One);
        rect.Rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        rect.Position = camera?.ScreenToWorldPoint(new Vector3(pixels.Center, PlaneDistance))
            ?? new Vector3(pixels.Center, 0f);
    }

    protected override void OnEnable()
    {
        Stage.Current.Canvases.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        Stage.Current.Canvases.Remove(this);
        RankedBy = null;
    }

    private CanvasContents Collect()
    {
        _contents.Collect(Transform);
        return _contents;
    }
}
