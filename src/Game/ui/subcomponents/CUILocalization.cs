using Engine.UI;

namespace Vindu;

/// <summary>A text whose content comes from the text manager by key, once the manager holds a table.</summary>
public sealed class CUILocalization : CUIComponent
{
    public string m_key = "";

    private Text? m_text;

    public override void Initialize(CUIForm? formScript)
    {
        if (!m_isInitialized)
        {
            base.Initialize(formScript);
            m_text = GetComponent<Text>();
            SetDisplay();
        }
    }

    public override void UnInitialize()
    {
        if (m_isInitialized)
        {
            m_key = "";
            m_text = null;
            base.UnInitialize();
        }
    }

    public void SetKey(string key)
    {
        m_key = key;
        SetDisplay();
    }

    /// <summary>Without a key or a loaded table the text keeps what its template says.</summary>
    public void SetDisplay()
    {
        if (m_text != null && !string.IsNullOrEmpty(m_key)
            && CTextManager.HasInstance() && CTextManager.Instance.IsTextLoaded())
        {
            m_text.Value = CTextManager.Instance.GetText(m_key);
        }
    }

    protected override void OnDestroy()
    {
        UnInitialize();
        base.OnDestroy();
    }
}
