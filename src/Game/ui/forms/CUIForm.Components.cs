/*
 * Keeps the form's components in order of registration, with separate lists for those that asked
 * for a step in the update or late update. Components enter and leave through their own Initialize
 * and UnInitialize. TellComponents carries single events such as opening and hiding, while RunPass
 * carries the per-frame steps; both walk a copy, since a component may register or remove others
 * while it is being called.
 */
namespace Vindu;

// The registry of the components that the form drives.
public sealed partial class CUIForm
{
    private readonly List<CUIComponent> m_uiComponents = [];
    private readonly List<CUIComponent> m_customUpdateUIComponents = [];
    private readonly List<CUIComponent> m_customLateUpdateUIComponents = [];

    /// <summary>The components of the per-frame pass under way, which may itself change the registry.</summary>
    private readonly List<CUIComponent> m_pass = [];

    /// <summary>
    /// Set when the form is torn down; from then on a component that initializes late is not taken
    /// in.
    /// </summary>
    private bool m_isRegistryDropped;

    public void AddUIComponent(CUIComponent component)
    {
        if (m_isRegistryDropped)
        {
            return;
        }

        AddOnce(m_uiComponents, component);
        if (component.HasCustomUpdateFlag(enCustomUpdateFlag.eUpdate))
        {
            AddOnce(m_customUpdateUIComponents, component);
        }

        if (component.HasCustomUpdateFlag(enCustomUpdateFlag.eLateUpdate))
        {
            AddOnce(m_customLateUpdateUIComponents, component);
        }
    }

    public void RemoveUIComponent(CUIComponent component)
    {
        m_uiComponents.Remove(component);
        m_customUpdateUIComponents.Remove(component);
        m_customLateUpdateUIComponents.Remove(component);
    }

    /// <summary>Takes every component of a tree, inactive ones included, out of its form.</summary>
    public void UnInitializeComponent(GameObject root)
    {
        foreach (CUIComponent component in root.GetComponentsInChildren<CUIComponent>(includeInactive: true))
        {
            component.UnInitialize();
        }
    }

    public void CustomUpdateUIComponents() =>
        RunPass(m_customUpdateUIComponents, static component => component.CustomUpdate());

    private static void AddOnce(List<CUIComponent> components, CUIComponent component)
    {
        if (!components.Contains(component))
        {
            components.Add(component);
        }
    }

    /// <summary>
    /// Each call makes its own copy, so a notice may set off another one. A component removed by an
    /// earlier notice is skipped, and one added meanwhile is not told in this round.
    /// </summary>
    private void TellComponents(Action<CUIComponent> notice)
    {
        foreach (CUIComponent component in m_uiComponents.ToArray())
        {
            if (component != null && m_uiComponents.Contains(component))
            {
                notice(component);
            }
        }
    }

    /// <summary>
    /// The buffer is shared by all passes of the form, so a step must not start another pass on it.
    /// A component un-initialized by an earlier step is still in the buffer, and the
    /// m_isInitialized test skips it.
    /// </summary>
    private void RunPass(List<CUIComponent> components, Action<CUIComponent> step)
    {
        m_pass.Clear();
        m_pass.AddRange(components);
        for (int i = 0; i < m_pass.Count; i++)
        {
            CUIComponent component = m_pass[i];
            if (component != null && component.m_isInitialized && component.GameObject.ActiveInHierarchy)
            {
                step(component);
            }
        }
    }

    /// <summary>
    /// Has to follow the un-initialize notice, which finds its receivers in these lists.
    /// </summary>
    private void DropComponents()
    {
        m_uiComponents.Clear();
        m_customUpdateUIComponents.Clear();
        m_customLateUpdateUIComponents.Clear();
        m_isRegistryDropped = true;
    }
}
