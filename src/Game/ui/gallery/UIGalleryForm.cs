using Vindu;

/// <summary>
/// The development build's gallery of the form widgets and effects: a paged view with its bar, the sprite animators,
/// a press tween, a typing text, and a model drawn into a texture through a wave. Its own tile raycaster hits only
/// what carries a form event script, and the paged view.
/// </summary>
public sealed class UIGalleryForm : BaseUIForm
{
    private const float c_waveEvery = 2.5f;
    private const float c_retypeAfter = 2f;

    public ScrollViewPage? pages;
    public ScrollViewPageBar? pageBar;
    public TextTyperAnimation? typer;
    public Obj3D2UI? modelView;
    public GameObject? modelTemplate;

    private WaveEffect? m_wave;
    private float m_nextWave;
    private float m_retypeAt = float.MaxValue;

    /// <summary>Opens the gallery; null in a player build, which has none.</summary>
    public static CUIForm? Open() =>
        Application.IsDevelopmentBuild ? CUIManager.Instance.OpenForm(UIFormName.Canvas_UIGallery) : null;

    public override void OnOpen()
    {
        base.OnOpen();
        if (pages != null && pageBar != null)
        {
            pageBar.SetTipsCount(pages.GetCount());
            pageBar.Play();
        }

        if (typer != null)
        {
            typer.OnComplete = () => m_retypeAt = Time.Elapsed + c_retypeAfter;
            StartTyping();
        }

        if (modelView != null)
        {
            modelView.SetData(modelTemplate, 1.1f, 100f, new Vector3(0f, 0f, 10f), Obj3D2UI.enUI3DType.eNone);
            m_wave = modelView.mCam!.GameObject.AddMissingComponent<WaveEffect>();
            (m_wave.startPos, m_wave.totalFactor) = (new Vector4(0.5f, 0.5f, 0f, 0f), 4f);
            m_nextWave = Time.Elapsed;
        }
    }

    public override void CustomUpdate()
    {
        base.CustomUpdate();
        if (m_wave != null && Time.Elapsed >= m_nextWave)
        {
            m_wave.Play(0.45f);
            m_nextWave = Time.Elapsed + c_waveEvery;
        }

        if (typer != null && Time.Elapsed >= m_retypeAt)
        {
            StartTyping();
        }
    }

    private void StartTyping()
    {
        m_retypeAt = float.MaxValue;
        typer!.DoTyperTween();
        typer.DoShake();
    }
}
