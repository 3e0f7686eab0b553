namespace Vindu;

/// <summary>Opens screens from templates of the built-in resources, each in front of the one opened before.</summary>
public sealed class UIBase : Singleton<UIBase>
{
    /// <summary>Runs after every close; a later open may replace it.</summary>
    public Action? CloseFromCall { get; set; }

    /// <summary>How many screens have been opened.</summary>
    public int layOut { get; private set; }

    /// <summary>
    /// Loads the template (not through the asset cache), numbers its canvas setLayOut x 10000 + the count of screens
    /// opened, and instantiates it. Null when there is no such template.
    /// </summary>
    public GameObject? OpenUIFrome(string Path, Action? closeCall, int SetlayOut)
    {
        if (Resources.Load<GameObject>(Path) is not { } template)
        {
            return null;
        }

        layOut++;
        if (template.GetComponent<Engine.UI.Canvas>() is { } canvas)
        {
            canvas.SortingOrder = SetlayOut * 10000 + layOut;
        }

        if (closeCall != null)
        {
            CloseFromCall = closeCall;
        }

        return EngineObject.Instantiate(template);
    }

    public void CloseUIFrome(GameObject? screen)
    {
        if (screen != null)
        {
            EngineObject.Destroy(screen);
        }

        CloseFromCall?.Invoke();
    }
}
