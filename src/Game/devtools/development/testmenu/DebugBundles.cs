using AB;

/// <summary>
/// Brings the bundles of the test menu's forms: the first use downloads the manifest and loads the bundles of the
/// resource dump, so that opening it, which loads at once, finds them, and the "Google SDK" form's template can load.
/// The game itself never asks for bundles.
/// </summary>
[DevelopmentOnly]
public static class DebugBundles
{
    public const string Tag = "UITest";

    private static readonly List<Action> s_waiting = [];
    private static bool s_asked;
    private static CAsset? s_dumpForm;

    /// <summary>Whether the resource dump's template is loaded and held.</summary>
    public static bool IsReady => s_dumpForm is { resPrefab: not null };

    /// <summary>Runs the action now if the bundles are there, else once they are; a failure is logged.</summary>
    public static void WhenReady(Action action)
    {
        if (IsReady)
        {
            action();
            return;
        }

        s_waiting.Add(action);
        if (!s_asked)
        {
            s_asked = true;
            ABSystem.ui.LoadBundleConfig(OnManifest);
        }
    }

    private static void OnManifest(bool taken)
    {
        if (!taken)
        {
            Fail("the bundle manifest could not be downloaded");
            return;
        }

        s_dumpForm = ABSystem.ui.bundle.LoadAsync(Tag, enResType.ePrefab, CUIID.Canvas_Dump_Res, OnDumpForm, true);
        s_dumpForm?.Retain(typeof(DebugBundles));
    }

    private static void OnDumpForm(CAsset? form)
    {
        if (form?.resPrefab == null)
        {
            Fail($"{CUIID.Canvas_Dump_Res} is in no bundle");
            return;
        }

        Action[] ready = [.. s_waiting];
        s_waiting.Clear();
        foreach (Action action in ready)
        {
            action();
        }
    }

    private static void Fail(string why)
    {
        EngineLog.Error("资源检测: " + why);
        s_waiting.Clear();
        s_asked = false;
        s_dumpForm = null;
    }
}
