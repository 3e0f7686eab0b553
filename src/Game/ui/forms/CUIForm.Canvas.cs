using Engine.UI;

namespace Vindu;

// The form's canvas: its scale, its render mode and what a change of resolution does to it.
public sealed partial class CUIForm
{
    /// <summary>The late steps that a world-space form spends in screen space after a change of resolution.</summary>
    public const int c_renderModeRevertCounter = 30;

    private const float c_planeDistance = 500f;

    private int m_renderModeRevertCounter;

    /// <summary>The camera that draws the form; null for an overlay.</summary>
    public Camera? GetCamera() => GetRenderMode() == RenderMode.ScreenSpaceOverlay ? null : canvas?.WorldCamera;

    public RenderMode GetRenderMode() => canvas == null ? RenderMode.ScreenSpaceOverlay : canvas.RenderMode;

    public Vector2 GetReferenceResolution() => canvasScaler == null ? Vector2.Zero : canvasScaler.ReferenceResolution;

    public bool IsCanvasEnabled() => canvas != null && canvas.Enabled;

    public bool GetCanChangeCameraTypeInBattle() => m_isCanChangeCameraTypeInBattle;

    public void SetCanChangeCameraTypeInBattle(bool canChange) => m_isCanChangeCameraTypeInBattle = canChange;

    public void SetCanvasEnable(bool enable)
    {
        if (canvas != null)
        {
            canvasScaler?.Enabled = enable;
            canvas.Enabled = enable;
        }
    }

    public void RefreshCanvasScaler()
    {
        if (canvasScaler != null)
        {
            canvasScaler.Enabled = false;
            canvasScaler.Enabled = true;
        }
    }

    public void MatchScreen()
    {
        if (canvasScaler != null)
        {
            canvasScaler.ReferenceResolution = m_referenceResolution;
            canvasScaler.ScaleMode = ScaleMode.ScaleWithScreenSize;
            canvasScaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        }
    }

    /// <summary>Screen pixels to form units, for a scaler that matches exactly the width or the height.</summary>
    public float ChangeScreenValueToForm(float value) => value / PixelsPerFormUnit();

    /// <summary>The inverse of <see cref="ChangeScreenValueToForm"/>.</summary>
    public float ChangeFormValueToScreen(float value) => value * PixelsPerFormUnit();

    public void ChangeRenderMode(RenderMode target)
    {
        if (canvas == null || canvas.RenderMode == target)
        {
            return;
        }

        canvas.RenderMode = target;
        if (target != RenderMode.WorldSpace)
        {
            RequestTilesWhenUsed();
        }
    }

    /// <summary>A world-space form visits screen space for a while, which fits it to the new screen.</summary>
    public void OnScreenResolutionChanged()
    {
        if (canvas == null)
        {
            return;
        }

        if (canvas.RenderMode == RenderMode.WorldSpace || m_renderModeRevertCounter > 0)
        {
            m_renderModeRevertCounter = c_renderModeRevertCounter;
        }

        if (canvas.RenderMode == RenderMode.WorldSpace)
        {
            ChangeRenderMode(RenderMode.ScreenSpaceCamera);
        }
        else
        {
            RequestTilesWhenUsed();
        }
    }

    public void UpdateRenderModeRevert()
    {
        if (m_renderModeRevertCounter > 0 && --m_renderModeRevertCounter == 0)
        {
            ChangeRenderMode(RenderMode.WorldSpace);
        }
    }

    private float PixelsPerFormUnit() => canvasScaler?.MatchWidthOrHeight switch
    {
        0f => Screen.Width / GetReferenceResolution().X,
        1f => Screen.Height / GetReferenceResolution().Y,
        _ => 1f,
    };
}
