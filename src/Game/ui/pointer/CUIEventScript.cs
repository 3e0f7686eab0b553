using Engine.UI;
using Vindu;

namespace Framework;

/// <summary>
/// Tracks one press on its object: it becomes a hold after a second of real time, a drag takes away its click and its
/// hold, and a click may close the form. The press is forgotten at the late step after its release, so the click
/// that follows the release in the same frame still sees it. The tile raycasters take exactly the images of objects
/// that carry one.
/// </summary>
public class CUIEventScript : CUIInputHandler, IClickHandler, IDragHandler, IDropHandler
{
    /// <summary>A pause at least this long finishes the press it interrupted.</summary>
    private const float PauseThatEndsAPress = 2f;

    public bool m_closeFormWhenClicked;
    public bool m_isDown;
    public bool m_isHold;
    public bool m_canClickOrHold;
    public float c_holdTimeValue = 1f;
    public float m_downTimestamp;
    public Vector2 m_downPosition;
    public PointerEvent? m_holdPointerEventData;
    public bool m_needClearInputStatus;
    public bool m_isApplicationPaused;
    public float m_applicationPausedTimestamp;

    /// <summary>Asks for a reset at the next late step; whether a press was being tracked.</summary>
    public bool ClearInputStatus()
    {
        m_needClearInputStatus = true;
        return m_isDown;
    }

    public void ExecuteClearInputStatus() => ResetPress();

    public override void Initialize(CUIForm? formScript)
    {
        if (!m_isInitialized)
        {
            m_customUpdateFlags |= enCustomUpdateFlag.eAll;
            base.Initialize(formScript);
        }
    }

    public override void UnInitialize()
    {
        if (m_isInitialized)
        {
            m_holdPointerEventData = null;
            base.UnInitialize();
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        ResetPress();
    }

    public override void CustomUpdate()
    {
        base.CustomUpdate();
        if (!m_needClearInputStatus && m_isDown && !m_isHold && m_canClickOrHold
            && Time.RealtimeSinceStartup - m_downTimestamp >= c_holdTimeValue)
        {
            m_isHold = true;
            m_canClickOrHold = false;
        }
    }

    public override void CustomLateUpdate()
    {
        base.CustomLateUpdate();
        ClearIfRequested();
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        RecordTouchHandlerID(eventData, m_instanceID);
        m_isDown = true;
        m_isHold = false;
        m_canClickOrHold = true;
        m_downTimestamp = Time.RealtimeSinceStartup;
        m_downPosition = eventData.Position;
        m_needClearInputStatus = false;
        m_holdPointerEventData = eventData;
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        ClearTouchHanderID(eventData);
        m_needClearInputStatus = true;
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (m_canClickOrHold && m_closeFormWhenClicked && myForm != null)
        {
            myForm.Close();
        }

        m_needClearInputStatus = true;
    }

    public virtual void OnDrop(PointerEvent eventData) { }

    public virtual void OnBeginDrag(PointerEvent eventData) => CancelByDrag(eventData);

    public virtual void OnDrag(PointerEvent eventData) => CancelByDrag(eventData);

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        CancelByDrag(eventData);
        m_needClearInputStatus = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearIfRequested();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            m_isApplicationPaused = true;
            m_applicationPausedTimestamp = Time.RealtimeSinceStartup;
            return;
        }

        if (!m_isApplicationPaused)
        {
            return;
        }

        // A press that a long pause cut short is finished as if released, so nothing stays held.
        if (Time.RealtimeSinceStartup - m_applicationPausedTimestamp >= PauseThatEndsAPress
            && m_isDown && m_holdPointerEventData is { } press)
        {
            OnPointerUp(press);
            OnPointerClick(press);
            OnEndDrag(press);
        }

        m_isApplicationPaused = false;
        m_applicationPausedTimestamp = 0f;
    }

    protected override void OnDestroy()
    {
        UnInitialize();
        base.OnDestroy();
    }

    private void CancelByDrag(PointerEvent eventData)
    {
        RecordTouchHandlerID(eventData, m_instanceID);
        if (m_canClickOrHold && myForm != null)
        {
            m_canClickOrHold = false;
        }
    }

    private void ClearIfRequested()
    {
        if (m_needClearInputStatus)
        {
            ResetPress();
            m_needClearInputStatus = false;
        }
    }

    private void ResetPress()
    {
        m_isDown = m_isHold = m_canClickOrHold = false;
        m_downTimestamp = 0f;
        m_downPosition = Vector2.Zero;
        m_holdPointerEventData = null;
    }
}
