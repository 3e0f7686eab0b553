namespace Engine;

/// <summary>What a camera does to its viewport before it draws.</summary>
public enum CameraClear
{
    SolidColor,

    /// <summary>Keeps the picture of the cameras before it and draws over it.</summary>
    DepthOnly,
}

/// <summary>An orthographic view along its object's z axis. Cameras draw in order of <see cref="Depth"/>.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    private Matrix4x4? _projection;

    /// <summary>The first enabled camera whose object is tagged "MainCamera".</summary>
    public static Camera? Main =>
        Stage.Current.Cameras.Find(static camera => camera.GameObject.Tag == MainTag);

    /// <summary>Half the height of the view, in world units.</summary>
    [Serialized]
    public float OrthographicSize { get; set; } = 5f;

    [Serialized]
    public float Depth { get; set; }

    /// <summary>The layers whose renderers and world-space canvases it draws; see <see cref="Layers"/>.</summary>
    [Serialized]
    public int CullingMask { get; set; } = Layers.Everything;

    [Serialized]
    public CameraClear Clear { get; set; }

    [Serialized]
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The part of the screen it draws into, from 0 to 1.</summary>
    [Serialized]
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Null draws on the screen. A camera with a render target draws into it before the frame, at the texture's size
    /// and with the alpha of its background.
    /// </summary>
    public Texture? TargetTexture
    {
        get;
        set => field = value is { IsRenderTarget: false }
            ? throw new ArgumentException("Only a render target can be drawn into.", nameof(value))
            : value;
    }

    /// <summary>What its effect draws from; made at the picture's size.</summary>
    internal Texture? EffectBuffer { get; set; }

    /// <summary>What this camera drew last, in order.</summary>
    internal DrawQueue Queue { get; } = new();

    /// <summary>The material its effect gave for this frame.</summary>
    internal Material? PendingEffect { get; set; }

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect => new(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);

    /// <summary>The vertical view angle in degrees of <see cref="ProjectionMatrix"/>.</summary>
    [Serialized]
    public float FieldOfView { get; set; } = 60f;

    [Serialized]
    public float NearClipPlane { get; set; } = 0.3f;

    [Serialized]
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>
    /// A perspective projection for code that works out views, in the engine's row-vector order; the renderer
    /// itself draws orthographically. Until one is set it follows the field of view, aspect and clip planes.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float top = NearClipPlane * MathF.Tan(FieldOfView * MathF.PI / 360f);
            return _projection
                ?? PerspectiveOffCenter(-top * Aspect, top * Aspect, -top, top, NearClipPlane, FarClipPlane);
        }

        set => _projection = value;
    }

    /// <summary>The view's width over its height.</summary>
    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>How many screen pixels one world unit takes.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * OrthographicSize);

    /// <summary>To screen pixels in x and y, and to the distance in front of the camera in z.</summary>
    public Matrix4x4 WorldToScreen =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreateScale(PixelsPerUnit, PixelsPerUnit, 1f)
        * Matrix4x4.CreateTranslation(new Vector3(PixelRect.Center, 0f));

    /// <summary>The direction it looks in.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);

    /// <summary>Screen pixels in x and y; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreen);

    /// <summary>The world point at a screen position, z world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector2 offset = (screen.AsVector2() - PixelRect.Center) / PixelsPerUnit;
        return Transform.Position + Vector3.Transform(new Vector3(offset, screen.Z), Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0f));

    /// <summary>From 0 to 1 across the viewport.</summary>
    public Vector2 ScreenToViewportPoint(Vector2 screen) => (screen - PixelRect.Min) / PixelRect.Size;

    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorldPoint(screen), Forward);

    /// <summary>
    /// The frustum through the given edges of the near plane. Depth goes from -1 at the near plane to 1 at the far
    /// one; the view looks along -z.
    /// </summary>
    public static Matrix4x4 PerspectiveOffCenter(
        float left, float right, float bottom, float top, float near, float far) => new()
    {
        M11 = 2f * near / (right - left),
        M22 = 2f * near / (top - bottom),
        M31 = (right + left) / (right - left),
        M32 = (top + bottom) / (top - bottom),
        M33 = (far + near) / (near - far),
        M34 = -1f,
        M43 = 2f * far * near / (near - far),
    };

    /// <summary>Makes <see cref="ProjectionMatrix"/> follow the field of view and clip planes again.</summary>
    public void ResetProjectionMatrix() => _projection = null;

    /// <summary>Draws the view once into a picture of the given size; it stays blank without a window.</summary>
    public Bitmap Snapshot(int width, int height) =>
        Runtime.Current.Backend.DrawOffScreen(Stage.Current.ComposeSnapshot(this, width, height), width, height);

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);
}
