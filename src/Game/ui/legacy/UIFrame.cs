namespace Vindu;

/// <summary>
/// The older way of building a screen: a form script with a stack of <see cref="UIState"/>s, which a subclass
/// registers in <see cref="OnInitState"/>, and child lookup by path.
/// </summary>
public abstract class UIFrame : CUIComponent
{
    private readonly Dictionary<uint, UIState> m_registedState = [];
    private readonly Stack<UIState> m_stateStack = new();
    private UIConfigLegacy? _uiConfig;

    public UIConfigLegacy uiConfig => _uiConfig ??= new UIConfigLegacy(Transform, null);

    public GameObject? this[string name, bool ignoreNull = false] => Get(name, ignoreNull);

    public GameObject? Get(string name, bool ignoreNull = false) => uiConfig.Get(name, ignoreNull);

    public T? Get<T>(string name, bool ignoreNull = false)
        where T : Component => uiConfig.Get<T>(name, ignoreNull);

    /// <exception cref="ArgumentException">The id is registered already.</exception>
    public void RegisterState(uint stateID, UIState state)
    {
        m_registedState.Add(stateID, state);
        state.OnRegister();
    }

    public void UnregisterState(uint stateID)
    {
        if (m_registedState.Remove(stateID, out UIState? state))
        {
            state.OnRemove();
        }
    }

    /// <summary>Pauses the top and enters the state, or resumes it where it is entered lower in the stack.</summary>
    public UIState? PushState(uint stateID)
    {
        if (!m_registedState.TryGetValue(stateID, out UIState? state))
        {
            return null;
        }

        if (m_stateStack.TryPeek(out UIState? top))
        {
            top.OnPause();
        }

        m_stateStack.Push(state);
        if (state.IsEnter)
        {
            state.OnResume();
        }
        else
        {
            state.IsEnter = true;
            state.OnEnter();
        }

        return state;
    }

    /// <summary>Exits the top and resumes the one below it.</summary>
    public UIState? PopState()
    {
        if (!m_stateStack.TryPop(out UIState? state))
        {
            return null;
        }

        state.IsEnter = false;
        state.OnExit();
        if (m_stateStack.TryPeek(out UIState? top))
        {
            top.OnResume();
        }

        return state;
    }

    public int GetStateCount() => m_stateStack.Count;

    /// <exception cref="InvalidOperationException">The stack is empty.</exception>
    public UIState GetTopState() => m_stateStack.Peek();

    /// <summary>Where a subclass registers its states; called once, when the frame is created.</summary>
    public virtual void OnInitState() { }

    protected override void Awake()
    {
        // The frame joins its form in the form's own first initialization pass, not here.
        OnInitState();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        while (PopState() != null)
        {
        }

        foreach (UIState state in m_registedState.Values)
        {
            state.OnRemove();
        }

        m_registedState.Clear();
    }
}
