using Engine.UI;
using Vindu;

/// <summary>
/// Puts a canvas, or a set of renderers, at a sorting order above its form's: the base follows every sort of the form,
/// and <see cref="order"/> is added to it.
/// </summary>
public sealed class UIDepth : CUIComponent
{
    public int order = 1;
    public int addSortingOrder;

    /// <summary>Drive a canvas rather than renderers.</summary>
    public bool isUI;

    /// <summary>Apply the order when the component first runs.</summary>
    public bool autoSetOrder;

    public int GetSortingOrder() => order + addSortingOrder;

    public void Init()
    {
        if (myForm == null)
        {
            Initialize(GetComponentInParent<CUIForm>());
        }

        if (addSortingOrder == 0 && GetComponentInParent<Canvas>() is { } canvas)
        {
            addSortingOrder = canvas.SortingOrder;
        }
    }

    public void ResetOrder()
    {
        Init();
        if (isUI)
        {
            Canvas canvas = GameObject.AddMissingComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = GetSortingOrder();
            return;
        }

        foreach (Renderer renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder = GetSortingOrder();
        }
    }

    public override void SetSortingOrder(int sortingOrder)
    {
        base.SetSortingOrder(sortingOrder);
        addSortingOrder = sortingOrder;
        ResetOrder();
    }

    protected override void Start()
    {
        if (autoSetOrder)
        {
            ResetOrder();
        }
    }
}
