/*
 * Keeps the fade settings that a template declares and answers each fade query with false, so code
 * that asks before waiting for a fade goes straight on.
 */
namespace Vindu;

// A template may declare fades, but none is performed: forms open and close at once.
public sealed partial class CUIForm
{
    public enFormFadeAnimationType m_formFadeInAnimationType;
    public string m_formFadeInAnimationName = "";
    public CUIComponent? m_formFadeInAnimationScript;
    public enFormFadeAnimationType m_formFadeOutAnimationType;
    public string m_formFadeOutAnimationName = "";
    public CUIComponent? m_formFadeOutAnimationScript;

    public bool IsInFadeIn() => false;

    public bool IsInFadeOut() => false;

    public bool IsNeedFadeIn() => false;

    public bool IsNeedFadeOut() => false;

    public void StartFadeIn() { }

    public void StartFadeOut() { }

    public void UpdateFadeIn() { }

    public void UpdateFadeOut() { }

    public void RePlayFadIn() { }

    /// <summary>
    /// Called on un-initialization to let go of the script components; the two animation types keep
    /// their values.
    /// </summary>
    private void DropFades()
    {
        m_formFadeInAnimationName = m_formFadeOutAnimationName = "";
        m_formFadeInAnimationScript = m_formFadeOutAnimationScript = null;
    }
}
