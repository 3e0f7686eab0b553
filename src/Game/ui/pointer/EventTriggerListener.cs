using Engine.UI;

/// <summary>
/// One handler per pointer kind, with a least game time between accepted clicks and an optional long press. A long
/// press fires once per press, in the fixed-rate step, and takes the click of that press away.
/// </summary>
public sealed class EventTriggerListener : Behaviour, IHoverHandler, IPressHandler, IClickHandler
{
    public const int TYPE_NUM = 6;

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onUp;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;

    /// <summary>Seconds of game time; 0 or less accepts every click.</summary>
    public float Interval = 0.25f;

    /// <summary>Seconds; 0 or less means no long press.</summary>
    public float longPressThreshold = -1f;

    public bool m_isDown;
    public bool m_isUp;
    public bool m_isLongPress;
    public float m_downTime;
    public float m_lastClickTime;

    public bool[]? eventActives;

    private VoidDelegate? m_onLongPress;

    public delegate void VoidDelegate(GameObject go);

    /// <summary>Setting a handler while no threshold is set makes the threshold one second.</summary>
    public VoidDelegate? onLongPress
    {
        get => m_onLongPress;
        set
        {
            if (longPressThreshold <= 0f)
            {
                longPressThreshold = 1f;
            }

            m_onLongPress = value;
        }
    }

    public static EventTriggerListener Get(GameObject go) => AddTrigger(go);

    public static EventTriggerListener AddTrigger(GameObject go)
    {
        if (go.GetComponent<EventTriggerListener>() is { } listener)
        {
            return listener;
        }

        listener = go.AddComponent<EventTriggerListener>();
        listener.Init();
        return listener;
    }

    /// <summary>Runs a kind's handler by hand, whatever its switch says.</summary>
    public static void TriggerEvent(GameObject? obj, UIEventType ev)
    {
        if (obj == null)
        {
            return;
        }

        EventTriggerListener listener = Get(obj);
        VoidDelegate? handler = ev switch
        {
            UIEventType.OnClick => listener.onClick,
            UIEventType.OnDown => listener.onDown,
            UIEventType.OnUp => listener.onUp,
            UIEventType.OnLongPress => listener.onLongPress,
            UIEventType.OnEnter => listener.onEnter,
            UIEventType.OnExit => listener.onExit,
            _ => null,
        };
        handler?.Invoke(obj);
    }

    public void Init() => eventActives ??= [true, true, true, true, true, true];

    public void SetEventEnable(UIEventType type, bool enable)
    {
        Init();
        eventActives![(int)type] = enable;
    }

    public bool EnableTrigger(UIEventType type)
    {
        Init();
        return eventActives![(int)type];
    }

    public void ResetState() => m_isDown = m_isUp = m_isLongPress = false;

    /// <summary>Also drops the five pointer handlers; the long-press handler stays.</summary>
    public void Clear()
    {
        ResetState();
        onClick = onDown = onUp = onEnter = onExit = null;
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (EnableTrigger(UIEventType.OnEnter) && m_isDown)
        {
            onEnter?.Invoke(GameObject);
        }
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (EnableTrigger(UIEventType.OnExit))
        {
            onExit?.Invoke(GameObject);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!EnableTrigger(UIEventType.OnDown))
        {
            return;
        }

        m_isLongPress = false;
        m_isDown = true;
        m_isUp = false;
        m_downTime = Time.Elapsed;
        onDown?.Invoke(GameObject);
    }

    // The press stays recorded after the release; only ResetState and Clear forget it.
    public void OnPointerUp(PointerEvent pointer)
    {
        if (EnableTrigger(UIEventType.OnUp) && m_isDown)
        {
            m_isUp = true;
            onUp?.Invoke(GameObject);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!m_isDown || m_isLongPress || !EnableTrigger(UIEventType.OnClick))
        {
            return;
        }

        float now = Time.Elapsed;
        if (Interval > 0f && now - m_lastClickTime < Interval)
        {
            return;
        }

        m_lastClickTime = now;
        onClick?.Invoke(GameObject);
    }

    protected override void Awake() => Init();

    protected override void FixedUpdate()
    {
        if (longPressThreshold > 0f && m_isDown && !m_isUp && !m_isLongPress
            && longPressThreshold <= Time.Elapsed - m_downTime)
        {
            m_isLongPress = true;
            m_onLongPress?.Invoke(GameObject);
        }
    }
}
