using Engine.Tweening;
using Engine.UI;

/// <summary>Shows short texts one at a time, whatever the time scale. The first one made serves the run.</summary>
public sealed class ToastManager : PersistentComponent<ToastManager>
{
    private const float c_growSeconds = 0.15f;
    private const float c_leaveSeconds = 0.5f;
    private const float c_riseHeight = 200f;

    /// <summary>Needs a canvas group at "Toast" and a text at "Toast/Text".</summary>
    public GameObject? toastPrefab;

    private readonly Queue<ToastInfo> queue = [];

    private RectTransform? toastRectTransform;
    private RectTransform bgRectTranform = null!;
    private CanvasGroup canvasGroup = null!;
    private Text msgText = null!;
    private Tween? m_sequence;

    public bool isShowing => m_sequence is { IsActive: true } && toastRectTransform != null;

    /// <param name="time">The seconds it stays between growing and leaving.</param>
    public void ShowToast(string msg, float time)
    {
        queue.Enqueue(new ToastInfo(msg, time));
        ShowOldestToast();
    }

    /// <exception cref="ContentException">The template is missing or lacks a part; that toast is dropped.</exception>
    public void ShowOldestToast()
    {
        if (isShowing || !queue.TryDequeue(out ToastInfo toast))
        {
            return;
        }

        if (toastRectTransform == null)
        {
            CreateInstance();
        }

        Play(toast);
    }

    // A change of scene destroys the toast on show, whose sequence then never calls for the next one.
    protected override void Update() => ShowOldestToast();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    private void CreateInstance()
    {
        GameObject root = Instantiate(toastPrefab ?? throw new ContentException($"{this} has no toast template."));
        try
        {
            msgText = root.Transform.RequirePart<Text>("Toast/Text");
            bgRectTranform = root.Transform.RequirePart<RectTransform>("Toast");
            canvasGroup = root.Transform.RequirePart<CanvasGroup>("Toast");
            toastRectTransform = root.GetComponent<RectTransform>();
        }
        catch (ContentException)
        {
            DestroyImmediate(root);
            throw;
        }
    }

    // "Toast" grows rather than the root, whose scale belongs to its canvas.
    private void Play(ToastInfo toast)
    {
        toastRectTransform!.GameObject.SetActiveEx(true);
        bgRectTranform.AnchoredPosition = Vector2.Zero;
        bgRectTranform.LocalScale = new Vector3(1f, 0f, 1f);
        msgText.Value = toast.msg;
        canvasGroup.Alpha = 0f;
        m_sequence = Tweens.Sequence()
            .Append(bgRectTranform.TweenScaleY(1f, c_growSeconds))
            .Join(canvasGroup.Fade(1f, c_growSeconds))
            .AppendInterval(toast.time)
            .Append(bgRectTranform.TweenAnchoredY(c_riseHeight, c_leaveSeconds).WithEase(Ease.OutCubic))
            .Join(canvasGroup.Fade(0f, c_leaveSeconds))
            .Unscaled()
            .WithTarget(this)
            .OnComplete(Finish);
    }

    private void Finish()
    {
        m_sequence = null;
        toastRectTransform!.GameObject.SetActiveEx(false);
        ShowOldestToast();
    }

    private readonly record struct ToastInfo(string msg, float time);
}
