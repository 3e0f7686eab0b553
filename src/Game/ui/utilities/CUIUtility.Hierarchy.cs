namespace Vindu;

// Layers, searches and switches over a tree of scene objects.
public static partial class CUIUtility
{
    public const int c_defaultLayer = 0;
    public const int c_uiLayer = 5;

    /// <summary>The layer of the scenes that belong to a visible form.</summary>
    public const int c_UIBottomBg = 18;

    /// <summary>The layer of a hidden form's scenes and of hidden particles.</summary>
    public const int c_hideLayer = 31;

    /// <summary>Moves the object and all its descendants to a layer.</summary>
    public static void SetGameObjectLayer(GameObject? gameObject, int layer)
    {
        if (gameObject == null)
        {
            return;
        }

        gameObject.Layer = layer;
        foreach (Transform child in gameObject.Transform.Children)
        {
            SetGameObjectLayer(child.GameObject, layer);
        }
    }

    /// <summary>The first of the type in the tree, depth first, inactive objects included.</summary>
    public static T? GetComponentInChildren<T>(GameObject? gameObject)
        where T : class => gameObject == null ? null : gameObject.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>Appends every one of the type in the tree at <paramref name="count"/>, in the same order.</summary>
    /// <exception cref="IndexOutOfRangeException">The array is full; what it holds by then is counted.</exception>
    public static void GetComponentsInChildren<T>(GameObject gameObject, T[] components, ref int count)
        where T : class
    {
        foreach (T component in gameObject.GetComponentsInChildren<T>(includeInactive: true))
        {
            components[count] = component;
            count++;
        }
    }

    /// <summary>Shows or hides every direct child.</summary>
    public static void ActiveChilds(Transform? transform, bool isActive)
    {
        for (int i = 0; transform != null && i < transform.ChildCount; i++)
        {
            transform.GetChild(i).GameObject.SetActiveEx(isActive);
        }
    }

    /// <summary>Undoes the scale of the object's ancestors: its world scale becomes its former local scale.</summary>
    public static void ResetUIScale(GameObject gameObject)
    {
        Transform transform = gameObject.Transform;
        Transform? parent = transform.Parent;
        Vector3 scale = transform.LocalScale;
        transform.SetParent(null, worldPositionStays: true);
        transform.LocalScale = scale;
        transform.SetParent(parent, worldPositionStays: true);
    }
}
