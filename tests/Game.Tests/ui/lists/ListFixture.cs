using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

/// <summary>An element that notes the looks its list gives it.</summary>
public sealed class LookProbe : CUIListElement
{
    public List<bool> Looks { get; } = [];

    public override void ChangeDisplay(bool selected) => Looks.Add(selected);
}

/// <summary>
/// An open form holding a scroll view with a content and a hidden element template; a list built with
/// <see cref="Build{T}"/> starts once its fields are set.
/// </summary>
public sealed class ListFixture : IDisposable
{
    private const string Host = """
        { "layer": 5, "components": { "Canvas": {}, "CanvasScaler": {}, "GraphicRaycaster": {}, "CUIForm": {} } }
        """;

    public ListFixture()
    {
        Game = new GameHarness(new HarnessOptions { Files = { ["ListHost.template.json"] = Host } });
        Game.BootWithoutLoadingForm();
        Form = CUIManager.Instance.OpenForm("ListHost");
    }

    public GameHarness Game { get; }

    public CUIForm Form { get; }

    public GameObject? Root { get; private set; }

    public ScrollView? View { get; private set; }

    public RectTransform? Content { get; private set; }

    public GameObject? Template { get; private set; }

    /// <summary>What a list view sizes and puts its cells in; its scroll position is <see cref="Content"/>'s.</summary>
    public RectTransform? Cells { get; private set; }

    public void Dispose() => Game.Dispose();

    /// <summary>A list under a scroll view of the area, its template an element of the size; it starts after setup.</summary>
    public T Build<T>(Vector2 area, Vector2 elementSize, Action<T> setup, bool probeElements = false)
        where T : Component
    {
        Root = new GameObject("List");
        Root.SetActive(false);
        Root.Transform.SetParent(Form.Transform, false);
        Root.AddComponent<RectTransform>().SizeDelta = area;

        var scroll = new GameObject("Scroll");
        scroll.Transform.SetParent(Root.Transform, false);
        scroll.AddComponent<RectTransform>().SizeDelta = area;
        scroll.AddComponent<Image>();
        View = scroll.AddComponent<ScrollView>();

        var content = new GameObject("Content");
        content.Transform.SetParent(scroll.Transform, false);
        Content = content.AddComponent<RectTransform>();
        View.Content = Content;

        Template = new GameObject("Item");
        Template.SetActive(false);
        Template.Transform.SetParent(Root.Transform, false);
        Template.AddComponent<RectTransform>().SizeDelta = elementSize;
        if (typeof(T) == typeof(CUIListView))
        {
            Template.AddComponent<CUIListCell>();
        }
        else if (probeElements)
        {
            Template.AddComponent<LookProbe>();
        }
        else
        {
            Template.AddComponent<CUIListElement>();
        }

        T list = Root.AddComponent<T>();
        if (list is CUIList plain)
        {
            plain.m_elementTemplate = Template;
        }
        else if (list is CUIListView view)
        {
            var cells = new GameObject("Cells");
            cells.Transform.SetParent(content.Transform, false);
            Cells = cells.AddComponent<RectTransform>();
            (view.m_cellTemplate, view.m_viewMask, view.m_pivot, view.m_content) =
                (Template, View.RectTransform, Content, Cells);

            // The test moves the pivot itself; the view would hold it to the size it has, which the cells do not set.
            View.Content = null;
        }

        setup(list);
        Root.SetActive(true);
        return list;
    }
}
