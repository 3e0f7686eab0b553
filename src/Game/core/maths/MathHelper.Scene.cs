/// <summary>Searches and layer changes over scene-object trees, and camera helpers.</summary>
public static partial class MathHelper
{
    /// <summary>
    /// Whether the point lies in front of the camera along the world's z axis and within its viewport, edges
    /// included.
    /// </summary>
    public static bool IsInCameraView(Camera cam, Vector3 worldPos)
    {
        if (worldPos.Z - cam.Transform.Position.Z <= 0f)
        {
            return false;
        }

        Vector2 viewport = cam.ScreenToViewportPoint(cam.WorldToScreenPoint(worldPos).AsVector2());
        return viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;
    }

    /// <summary>
    /// A path with '/' is followed from the target; a plain name is a direct child of that name, else the first match
    /// deeper down, each child searched by the same rule in order.
    /// </summary>
    public static GameObject? FindSubObject(GameObject _targetObject, string _subObjectNamePath)
    {
        if (_subObjectNamePath.Contains('/'))
        {
            return _targetObject.Transform.Find(_subObjectNamePath)?.GameObject;
        }

        foreach (Transform child in _targetObject.Transform.Children)
        {
            if (child.Name == _subObjectNamePath)
            {
                return child.GameObject;
            }
        }

        foreach (Transform child in _targetObject.Transform.Children)
        {
            if (FindSubObject(child.GameObject, _subObjectNamePath) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static Renderer? GetRendererInChildren(GameObject go) => GetRendererInChildren<Renderer>(go);

    /// <summary>The object's own renderer of that kind, else the first one depth-first among its children.</summary>
    public static T? GetRendererInChildren<T>(GameObject go)
        where T : Renderer
    {
        if (go.GetComponent<Renderer>() is T own)
        {
            return own;
        }

        foreach (Transform child in go.Transform.Children)
        {
            if (GetRendererInChildren<T>(child.GameObject) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static void SetLayer(GameObject go, string layerName, bool bFileSkillIndicator) =>
        SetLayerRecursively(go, Layers.NumberOf(layerName), bFileSkillIndicator);

    public static void SetLayer(GameObject go, int layer, bool bFileSkillIndicator) =>
        SetLayerRecursively(go, layer, bFileSkillIndicator);

    public static void SetLayer(GameObject go, string layerName, string layerNameParticles, bool bFileSkillIndicator) =>
        SetLayerRecursively(go, Layers.NumberOf(layerName), Layers.NumberOf(layerNameParticles), bFileSkillIndicator);

    public static void SetLayer(GameObject go, int layer, int layerParticles, bool bFileSkillIndicator) =>
        SetLayerRecursively(go, layer, layerParticles, bFileSkillIndicator);

    /// <summary>The whole tree gets the layer, unless the flag is set.</summary>
    public static void SetLayerRecursively(GameObject go, int layer, bool bFileSkillIndicator) =>
        SetLayerRecursively(go, layer, layer, bFileSkillIndicator);

    /// <summary>
    /// The object gets the particle layer when it carries particles, the plain layer otherwise; every descendant gets
    /// the plain layer. Nothing changes when the flag is set.
    /// </summary>
    public static void SetLayerRecursively(GameObject go, int layer, int layerParticles, bool bFileSkillIndicator)
    {
        if (bFileSkillIndicator)
        {
            return;
        }

        go.Layer = go.GetComponent<ParticleEmitter>() != null ? layerParticles : layer;
        foreach (Transform child in go.Transform.Children)
        {
            SetLayerRecursively(child.GameObject, layer, bFileSkillIndicator: false);
        }
    }

    /// <summary>
    /// Shifts the frustum sideways: 0 is symmetric, 1 puts its right edge on the axis and -1 its left edge.
    /// </summary>
    public static void SetOffsetX(Camera camera, float offsetX)
    {
        float height = 2f * camera.NearClipPlane * MathF.Tan(camera.FieldOfView * MathF.PI / 180f * 0.5f);
        float width = height * camera.Aspect;
        float offset = Math.Clamp(offsetX, -1f, 1f);
        float right = (width - (offset * width)) * 0.5f;
        SetPerspectiveOffCenter(
            camera, right - width, right, -0.5f * height, 0.5f * height, camera.NearClipPlane, camera.FarClipPlane);
    }

    public static void SetPerspectiveOffCenter(
        Camera camera, float left, float right, float bottom, float top, float near, float far) =>
        camera.ProjectionMatrix = Camera.PerspectiveOffCenter(left, right, bottom, top, near, far);
}
