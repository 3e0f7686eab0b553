/// <summary>Helpers over scene objects. An absent or destroyed object gives an absent result or no action.</summary>
public static partial class Utility
{
    public static void SetActiveEx(this GameObject? target, bool active)
    {
        if (target != null && target.ActiveSelf != active)
        {
            target.SetActive(active);
        }
    }

    public static void SetChildrenActive(GameObject? root, bool active)
    {
        if (root == null)
        {
            return;
        }

        foreach (Transform child in root.Transform.Children.ToArray())
        {
            child.GameObject.SetActiveEx(active);
        }
    }

    public static GameObject? FindChild(GameObject? parent, string path) =>
        parent == null ? null : parent.Transform.Find(path)?.GameObject;

    public static GameObject? FindChildSafe(GameObject? parent, string path) => FindChild(parent, path);

    /// <summary>Follows the path as far as it leads; null when not even its first name matches.</summary>
    public static GameObject? FindChildByName(GameObject? root, string path)
    {
        GameObject? reached = null;
        foreach (string name in path.Split('/'))
        {
            if (name.Length == 0 || FindChild(reached ?? root, name) is not { } child)
            {
                break;
            }

            reached = child;
        }

        return reached;
    }

    public static GameObject? FindChildByName(Component? root, string path) =>
        root == null ? null : FindChildByName(root.GameObject, path);

    public static T? GetComponetInChild<T>(GameObject? parent, string path)
        where T : class => FindChild(parent, path)?.GetComponent<T>();

    /// <summary>Per axis, the largest size of any renderer on the object and its active descendants.</summary>
    public static Vector3 GetGameObjectSize(GameObject? target) => target == null
        ? Vector3.Zero
        : target.GetComponentsInChildren<Renderer>()
            .Aggregate(Vector3.Zero, (size, renderer) => Vector3.Max(size, renderer.Bounds.Size));
}
