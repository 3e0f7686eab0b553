using Framework;

/// <summary>The form manager.</summary>
public sealed class CUIManager : CSingleton<CUIManager>
{
    public void OpenForm(string formPath, bool useFormPool, bool useCameraRenderMode, bool bReopen) { }

    public void Update() { }

    public void LateUpdate() { }
}
