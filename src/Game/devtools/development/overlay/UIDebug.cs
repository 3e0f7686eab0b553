using System.Globalization;
using Engine.UI;
using Vindu;

namespace Framework;

/// <summary>
/// The development build's overlay: the frame rate against its target every frame, the memory figures and the
/// version on every target-th frame, and a button that opens the test menu and can be dragged anywhere on screen.
/// </summary>
[DevelopmentOnly]
public sealed class UIDebug : CUIEventScript
{
    private const long BytesPerMB = 1048576;
    private const int UnlimitedTarget = 60;

    public Text? txtFpsCur;
    public Text? txtFpsMax;
    public Text? txtAssetMenUsed;
    public Text? txtAssetMenTotal;
    public Text? txtMonoMenUsed;
    public Text? txtMonoMenTotal;
    public Text? txtConfigTimeStamp;
    public GameObject? btnFPS;

    public EFPSCounter fps = EFPSCounter.Create(0.5f);
    public IGCTools gcTools = new GCVarnok();
    public string strConfigTimeStamp = "";

    /// <summary>The target frame rate the figures are measured against; no limit counts as 60.</summary>
    public static int Target => Application.TargetFrameRate is > 0 and int target ? target : UnlimitedTarget;

    public override void Initialize(CUIForm? formScript)
    {
        if (m_isInitialized)
        {
            return;
        }

        base.Initialize(formScript);
        if (btnFPS != null && btnFPS.Transform is RectTransform button)
        {
            Vector2 position = button.AnchoredPosition;
            OnFpsFixedPosition(button, ref position);
            button.AnchoredPosition = position;
        }
    }

    public override void CustomUpdate()
    {
        base.CustomUpdate();
        fps.Update();
        int target = Target;
        SetText(txtFpsCur, Math.Min(fps.currentFPS, target));
        SetText(txtFpsMax, target);
        if (Time.FrameCount % target != 0)
        {
            return;
        }

        SetText(txtAssetMenUsed, (int)(Profiler.GetTotalAllocatedMemoryLong() / BytesPerMB));
        SetText(txtAssetMenTotal, (int)(Profiler.GetTotalReservedMemoryLong() / BytesPerMB));
        SetText(txtMonoMenUsed, gcTools.GetUsedSizeMB());
        SetText(txtMonoMenTotal, gcTools.GetHeapSizeMB());
        if (string.IsNullOrEmpty(strConfigTimeStamp))
        {
            strConfigTimeStamp = Application.Version;
        }

        txtConfigTimeStamp?.Value = strConfigTimeStamp;
    }

    public override void OnPointerClick(PointerEvent eventData)
    {
        bool click = m_canClickOrHold && !m_isHold;
        base.OnPointerClick(eventData);
        if (click && btnFPS != null)
        {
            OnFPSClick(btnFPS);
        }
    }

    public void OnFPSClick(GameObject clicked) =>
        CUIManager.Instance.OpenForm(UIFormName.Canvas_Test, useFormPool: true, useCameraRenderMode: false, bReopen: false);

    /// <summary>A long press does nothing; a press that became a hold is no click.</summary>
    public void OnFPSLongPress(GameObject pressed) { }

    public override void OnBeginDrag(PointerEvent eventData) => base.OnBeginDrag(eventData);

    public override void OnEndDrag(PointerEvent eventData) => base.OnEndDrag(eventData);

    public override void OnDrag(PointerEvent eventData)
    {
        base.OnDrag(eventData);
        SetPosition(eventData);
    }

    /// <summary>Puts the button under the pointer, inside the view.</summary>
    public void SetPosition(PointerEvent eventData)
    {
        if (btnFPS == null || btnFPS.Transform is not RectTransform button || Transform is not RectTransform own)
        {
            return;
        }

        Vector2 position = CUIUtility.Screen_To_Vindu_LocalPoint(
            myForm?.GetCamera(), new Vector3(eventData.Position, 0f), own);
        OnFpsFixedPosition(button, ref position);
        button.AnchoredPosition = position;
    }

    /// <summary>
    /// Keeps a position, anchored at the centre of a parent of the view's size, where the whole button is seen. A
    /// button wider or taller than the view sits at the upper bound.
    /// </summary>
    public void OnFpsFixedPosition(RectTransform rect, ref Vector2 position)
    {
        if (myForm == null)
        {
            return;
        }

        Vector2 view = CUIUtility.GetViewSize(myForm);
        Vector2 size = rect.Rect.Size;
        position.X = Math.Min(Math.Max(position.X, (size.X / 2f) - (view.X / 2f)), (view.X / 2f) - (size.X / 2f));
        position.Y = Math.Min(Math.Max(position.Y, (size.Y / 2f) - (view.Y / 2f)), (view.Y / 2f) - (size.Y / 2f));
    }

    private static void SetText(Text? text, long value) =>
        text?.Value = value.ToString(CultureInfo.InvariantCulture);
}
