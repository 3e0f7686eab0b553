using System.Globalization;
using AB;
using Engine.Tweening;
using Engine.UI;
using Framework;

/// <summary>A loading form whose bar follows the preload of the UI's assets and never goes back.</summary>
public sealed class LaunchLoadingForm : BaseUIForm
{
    /// <summary>The seconds the bar takes to catch up with the preload.</summary>
    public float LoadDuration;

    public ProgressBar progressBar = null!;
    public Text Percentage = null!;

    /// <summary>Stands before the percentage.</summary>
    public string orignalString = "";

    public CanvasGroup BGCanvasGroup = null!;

    private bool m_isComplete = true;
    private Action<bool>? onComplete;

    /// <summary>The share of the bar that the preload fills.</summary>
    private float mPersent = 0.7f;

    private float m_progress;
    private float m_toProgress;
    private Tween? tweener;

    public override void OnOpen()
    {
        base.OnOpen();
        UiTween();
        SetProgress(0f, bForce: true);
    }

    public override void CustomUpdate()
    {
        base.CustomUpdate();
        if (!m_isComplete)
        {
            float progress = ABSystem.ui.GetPreLoadProgress();
            m_isComplete = ABSystem.ui.IsPreLoadDone();
            DoProgress(progress);
        }
    }

    /// <summary>Starts the preload; the callback gets true once it is done and the bar is full.</summary>
    public void StartLoading(Action<bool> callback)
    {
        onComplete = callback;
        mPersent = 1f;
        ABSystem.ui.PreLoad();
        m_isComplete = false;
        EngineLog.Error("----开始下载资源");
    }

    /// <param name="bForce">Lets the bar go back.</param>
    public void SetProgress(float p, bool bForce = false)
    {
        m_progress = bForce ? p : MathF.Max(p, m_progress);
        float shown = m_progress * mPersent;
        progressBar.Value = shown;
        Percentage.Value = string.Create(
            CultureInfo.InvariantCulture, $"{orignalString}{Math.Round(shown, 3) * 100:0.#} %");
    }

    /// <summary>Lets the bar glide to a new target.</summary>
    public void DoProgress(float p)
    {
        if (p < m_toProgress || (p == m_toProgress && !m_isComplete))
        {
            return;
        }

        m_toProgress = p;
        tweener?.Kill();
        tweener = Tweens.Between(m_progress, p, LoadDuration, Glide).WithEase(Ease.Flash).WithTarget(this);
        if (m_isComplete)
        {
            tweener.OnComplete(FinishNextStep);
        }
    }

    public void UiTween() => BGCanvasGroup.Alpha = 1f;

    public void loadFinish() => onComplete?.Invoke(true);

    private void Glide(float value)
    {
        SetProgress(value);
        if (value == 1f && !m_isComplete)
        {
            loadFinish();
        }
    }

    private void FinishNextStep()
    {
        SetProgress(1f);
        CTimerManager.Instance.AddTimer(0, 1, _ => loadFinish());
    }
}
