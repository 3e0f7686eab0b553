namespace Engine.UI;

/// <summary>Fades the graphics on and under its object, and can take them out of the pointer's reach.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Serialized]
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>Off lets the pointer through to whatever is behind.</summary>
    [Serialized]
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Off disables the controls; they still stop the pointer.</summary>
    [Serialized]
    public bool Interactable { get; set; } = true;

    [Serialized]
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the groups on and above the transform.</summary>
    public static float AlphaOf(Transform? transform) => Combined(transform).Alpha;

    /// <summary>Whether every group on and above the transform lets the pointer hit it.</summary>
    public static bool AllowsRaycasts(Transform transform) => Combined(transform).BlocksRaycasts;

    /// <summary>Whether every group on and above the transform lets its controls work.</summary>
    public static bool AllowsInteraction(Transform transform) => Combined(transform).Interactable;

    private static (float Alpha, bool BlocksRaycasts, bool Interactable) Combined(Transform? transform)
    {
        (float alpha, bool blocks, bool interactable) = (1f, true, true);
        for (Transform? node = transform; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
                interactable &= group.Interactable;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return (alpha, blocks, interactable);
    }
}
