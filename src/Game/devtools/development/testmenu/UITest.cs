using System.Reflection;
using AB;
using Engine.UI;
using Vindu;

/// <summary>
/// The test menu: one button per method of its own marked with <see cref="TestAttribute"/>, in declaration order,
/// so that a new test operation needs no layout.
/// </summary>
[DevelopmentOnly]
public sealed class UITest : CUIComponent
{
    private const BindingFlags DeclaredMethods =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static;

    public Button? btnClose;
    public GameObject? prefabButton;

    /// <summary>The buttons made from the marked methods, in order.</summary>
    public List<GameObject> testButtons { get; } = [];

    /// <summary>The marked methods of the class itself, in declaration order, with their captions.</summary>
    public static IEnumerable<(MethodInfo Method, string Caption)> TestOperations() =>
        typeof(UITest).GetMethods(DeclaredMethods)
            .OrderBy(method => method.MetadataToken)
            .Select(method => (method, method.GetCustomAttributes<TestAttribute>(inherit: false).FirstOrDefault()))
            .Where(found => found.Item2 != null)
            .Select(found => (found.method, found.Item2!.name));

    protected override void Awake()
    {
        btnClose?.Clicked.Add(() => (myForm ?? CUIUtility.GetFormScript(Transform))?.Close());
        prefabButton?.SetActive(false);
        foreach ((MethodInfo method, string caption) in TestOperations())
        {
            string name = method.Name;
            Action callback = () => GetType().GetMethod(name, DeclaredMethods)!.Invoke(method.IsStatic ? null : this, []);
            if (prefabButton == null)
            {
                continue;
            }

            GameObject copy = CUIComponent.DuplicateGO(prefabButton);
            copy.Name = name;
            copy.SetActive(true);
            copy.GetComponentInChildren<Text>(includeInactive: true)?.Value = caption;
            copy.GetComponent<Button>()?.Clicked.Add(callback);
            testButtons.Add(copy);
        }

        base.Awake();
    }

    [Test("显示日志控制台")]
    private void ShowWindowConsole()
    {
        if (ConsoleWindowManager.Instance is { } windows && !windows.IsVisible(windows.logWindow))
        {
            windows.PopupWindow(windows.logWindow, keepPrevious: false);
        }
    }

    [Test("资源检测")]
    private void AbResCheck() => DebugBundles.WhenReady(() =>
        CUIManager.Instance.OpenForm(CUIID.Canvas_Dump_Res, useFormPool: false, useCameraRenderMode: false, bReopen: false));

    // Its template is in a bundle too, so it waits for the manifest like the resource dump.
    [Test("Google SDK")]
    private void GoogleSDK() => DebugBundles.WhenReady(() => ABSystem.ui.bundle.LoadAsync(
        DebugBundles.Tag, enResType.ePrefab, CUIID.Canvas_GoogleSDK, OnGoogleSdkLoaded, isAbRes: true));

    private void OnGoogleSdkLoaded(CAsset? asset)
    {
        if (asset?.resPrefab == null)
        {
            EngineLog.Error("Google SDK: " + CUIID.Canvas_GoogleSDK + " did not load");
            return;
        }

        asset.Retain(this);
        CUIManager.Instance.OpenForm(CUIID.Canvas_GoogleSDK, useFormPool: false, useCameraRenderMode: false, bReopen: false);
    }

    /// <summary>Gives a method of the test menu a button with this caption.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class TestAttribute(string name) : Attribute
    {
        public string name = name;
    }
}
