namespace Quorvane.Host;

/// <summary>What the host draws over the game, from the templates under Host. All of it survives scene loads.</summary>
internal sealed class Overlays
{
    private FullScreenOverlay? _fullScreen;
    private HostToast? _toast;

    /// <summary>Whether an ad or a survey covers the game.</summary>
    public bool IsOpen => _fullScreen != null && _fullScreen.IsActiveAndEnabled;

    /// <exception cref="ContentException">There is no such template.</exception>
    public static GameObject Create(string template)
    {
        GameObject overlay = EngineObject.Instantiate(
            Resources.Load<GameObject>(template) ?? throw new ContentException($"There is no template '{template}'."));
        overlay.Name = Path.GetFileName(template);
        EngineObject.KeepAcrossScenes(overlay);
        return overlay;
    }

    /// <summary>Null while another full-screen overlay is open.</summary>
    public T? TryOpen<T>(string template)
        where T : FullScreenOverlay => IsOpen ? null : (T?)(_fullScreen = Create(template).GetComponent<T>());

    /// <summary>The text takes the place of one still on show.</summary>
    public void Toast(string text)
    {
        if (_toast == null)
        {
            _toast = Create("Host/HostToast").GetComponent<HostToast>()!;
        }

        _toast.Show(text);
    }
}
