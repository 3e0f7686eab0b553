/*
 * Holds the selected object, tells the old and the new one when it changes, and passes the Enter
 * key to it when routed.
 */
namespace Engine.UI;

/// <summary>Which object has the keyboard.</summary>
internal sealed class KeyboardFocus
{
    public GameObject? Selected
    {
        get;
        set
        {
            GameObject? previous = field;
            if (!ReferenceEquals(previous, value))
            {
                // Stored before the calls, so handlers that read Selected already see the new
                // object.
                field = value;
                Notify(previous, hasFocus: false);
                Notify(field, hasFocus: true);
            }
        }
    }

    public void Route()
    {
        // An object that has become inactive loses the keyboard before Enter is handled.
        if (Selected is { ActiveInHierarchy: false })
        {
            Selected = null;
        }

        if (Input.WasKeyPressed(Key.Enter))
        {
            Dispatch.Send(Selected, 0, static (ISubmitHandler handler, int _) => handler.OnSubmit());
        }
    }

    private static void Notify(GameObject? target, bool hasFocus) =>
        Dispatch.Send(target, hasFocus, static (IFocusHandler handler, bool focus) => handler.OnFocusChanged(focus));
}
