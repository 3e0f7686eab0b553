using System.Collections;
using Engine.Animation;
using Engine.UI;

namespace Quorvane;

/// <summary>The controller of a template that a <see cref="BaseScreen"/> has opened.</summary>
public class Popup : Behaviour
{
    private const float CloseSeconds = 0.5f;

    public event Action? OnOpen;

    public event Action? OnClose;

    /// <summary>Set before the popup's start.</summary>
    public BaseScreen? ParentScreen { get; set; }

    /// <summary>Leaves the screen's stack at once; with an animator it stays in view for its "Close" state.</summary>
    public void Close()
    {
        // A second click on a closing popup would buy twice, or skip a level.
        (GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>()).BlocksRaycasts = false;
        OnClose?.Invoke();
        if (ParentScreen != null)
        {
            ParentScreen.ClosePopup();
        }

        Animator? animator = GetComponent<Animator>();
        animator?.Play("Close");
        Destroy(GameObject, animator == null ? 0f : CloseSeconds);
    }

    protected override void Start() => OnOpen?.Invoke();

    /// <summary>For a popup that goes by itself after a while.</summary>
    protected void CloseAfter(float seconds) => StartRoutine(CloseLater(seconds));

    private IEnumerator CloseLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Close();
    }
}
