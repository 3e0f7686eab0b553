/*
 * Starts the development menu on an object that outlives scene changes, then opens the debug
 * canvas form.
 */
using Vindu;

public static partial class DevelopmentHooks
{
    static partial void StartPanels()
    {
        Engine.EngineObject.KeepAcrossScenes(new GameObject(nameof(DeveloperPanels)).AddComponent<DeveloperPanels>());
        CUIManager.Instance.OpenForm(
            UIFormName.Canvas_Debug, useFormPool: true, useCameraRenderMode: false, bReopen: false);
    }
}
