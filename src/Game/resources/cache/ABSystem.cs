/*
 * Sends every load to the one static UI context and drives its upkeep: Update steps the queued
 * loads through the base class, and FixedUpdate sweeps released handles every few seconds.
 */
namespace AB;

/// <summary>The asset manager of the first scene; it loads through the UI context and sweeps it.</summary>
public sealed class ABSystem : ABMgr
{
    private const int c_idleFrameInterval = 6;
    private const float c_sweepSeconds = 5f;

    private float lastProcessTime;

    /// <summary>
    /// Null also when the current manager is an ABMgr of another type.
    /// </summary>
    public static new ABSystem? Instance => ABMgr.Instance as ABSystem;

    public static AbUISystem ui { get; private set; } = new();

    public override void Init()
    {
    }

    /// <summary>
    /// Sweeping first drops the references that the collection can then reclaim.
    /// </summary>
    public override void GC()
    {
        ui.bundle.Sweep();
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
    }

    public override EngineObject? LoadAssetInEditor(string name, Type kind) => null;

    public override CAsset? LoadAsync(
        string refTag, enResType resType, string strAssetName, Action<CAsset?>? finishFunc, bool isAbRes = false) =>
        ui.bundle.LoadAsync(refTag, resType, strAssetName, finishFunc, isAbRes);

    public override CAsset? LoadImme(string refTag, enResType resType, string strAssetName, bool isAbRes = false) =>
        ui.bundle.LoadImme(refTag, resType, strAssetName, isAbRes);

    protected override void Update()
    {
        // Frames whose number divides by 6 do no stepping: 7 to 11 step, 12 rests.
        if (Time.FrameCount % c_idleFrameInterval != 0)
        {
            base.Update();
        }
    }

    protected override void FixedUpdate()
    {
        if (Time.RealtimeSinceStartup - lastProcessTime >= c_sweepSeconds)
        {
            lastProcessTime = Time.RealtimeSinceStartup;
            ui.bundle.Sweep();
        }
    }
}
