using Vindu;

/// <summary>Base of every form controller: called each frame, and its message listeners end with the form.</summary>
public class BaseUIForm : CUIComponent
{
    private Dictionary<string, Action<Notification>> m_messageListenerCache = [];

    public override void Initialize(CUIForm? formScript)
    {
        if (!m_isInitialized)
        {
            m_customUpdateFlags |= enCustomUpdateFlag.eUpdate;
            base.Initialize(formScript);
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        m_messageListenerCache.Clear();
    }

    public override void OnClose()
    {
        base.OnClose();
        removeMessageListeners();
    }

    /// <summary>Listens until the form closes. A second listener for one name takes the place of the first.</summary>
    public void addMessageListener(string eventName, Action<Notification> listener)
    {
        if (m_messageListenerCache.TryGetValue(eventName, out var replaced))
        {
            EventDispatcher.RemoveMessageListener(eventName, replaced);
        }

        EventDispatcher.AddMessageListener(eventName, listener);
        m_messageListenerCache[eventName] = listener;
    }

    public void removeMessageListeners()
    {
        foreach (var (eventName, listener) in m_messageListenerCache)
        {
            EventDispatcher.RemoveMessageListener(eventName, listener);
        }

        m_messageListenerCache.Clear();
    }

    public void InitMessageListenerCache() => m_messageListenerCache = [];
}
