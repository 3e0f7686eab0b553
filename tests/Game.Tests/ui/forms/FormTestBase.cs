using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

/// <summary>A controller that notes the calls it gets and binds its "Ok" button while it is open.</summary>
public sealed class FormProbe : BaseUIForm
{
    private readonly List<string> _calls = [];

    public Action? Updating { get; set; }

    public Action? Closing { get; set; }

    public int Updates { get; private set; }

    public int LateUpdates { get; private set; }

    public int SortingOrder { get; private set; }

    /// <summary>The calls since the last time this was asked.</summary>
    public string TakeCalls()
    {
        string calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    public override void Initialize(CUIForm? formScript)
    {
        if (!m_isInitialized)
        {
            _calls.Add("init");
            m_customUpdateFlags = enCustomUpdateFlag.eLateUpdate;
            base.Initialize(formScript);
        }
    }

    public override void UnInitialize()
    {
        _calls.Add("uninit");
        base.UnInitialize();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        _calls.Add("open");
        if (Utility.FindChild(GameObject, "Ok") is { } ok)
        {
            UIEventListener.AddOnClickListener(ok, OnOk);
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        _calls.Add("close");
        if (Utility.FindChild(GameObject, "Ok") is { } ok)
        {
            UIEventListener.RemoveOnClickListener(ok, OnOk);
        }

        Closing?.Invoke();
    }

    public override void OnHide() => _calls.Add("hide");

    public override void OnAppear() => _calls.Add("appear");

    public override void SetSortingOrder(int sortingOrder) => SortingOrder = sortingOrder;

    public override void CustomUpdate()
    {
        Updates++;
        Updating?.Invoke();
    }

    public override void CustomLateUpdate() => LateUpdates++;

    private void OnOk(PointerEvent pointer) => _calls.Add("click");
}

/// <summary>
/// A started game with no form open, the sample form at the paths "0" to "104" and "A" to "C", and at "Picture" a form
/// that shows the game background.
/// </summary>
public abstract class FormTestBase : IDisposable
{
    protected FormTestBase()
    {
        IEnumerable<string> paths = Enumerable.Range(0, 105).Select(number => $"{number}").Concat(["A", "B", "C"]);
        Dictionary<string, string> files = paths.ToDictionary(
            path => $"{path}.template.json", _ => """{ "template": "Form/Canvas_Sample" }""");
        files["Picture.template.json"] = """
            {
              "layer": 5,
              "components": { "Canvas": {}, "CUIForm": {}, "FormProbe": {} },
              "children": [{ "name": "Background", "components": { "Image": { "Sprite": "Images/GameBackground" } } }]
            }
            """;
        Game = new GameHarness(new HarnessOptions { Files = files });
        Game.BootWithoutLoadingForm();
    }

    protected static CUIManager Manager => CUIManager.Instance;

    protected GameHarness Game { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static FormProbe Probe(CUIForm form) => form.GetComponent<FormProbe>()!;

    protected static GameObject Child(CUIForm form, string path) => form.Transform.Find(path)!.GameObject;

    /// <summary>Opens a form whose probe has forgotten the calls of opening.</summary>
    protected static CUIForm Open(string path, bool pooled = false, bool overlay = false)
    {
        CUIForm form = Manager.OpenForm(path, pooled, !overlay);
        Probe(form).TakeCalls();
        return form;
    }

    /// <summary>The paths of the manager's forms that match, bottom to top.</summary>
    protected static string Paths(Func<CUIForm, bool>? matches = null) =>
        string.Concat(Manager.GetForms().Where(matches ?? (_ => true)).Select(form => form.m_formPath));
}
