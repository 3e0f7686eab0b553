using Engine.UI;

/// <summary>Plays a run of sprites on an image when told to or when its object is released.</summary>
public sealed class UIBookTween : Behaviour, IPressHandler
{
    public Image? uiImg;
    public Sprite?[] frames = [];
    public float tweenInterval = 0.25f;

    /// <summary>The pause before a loop starts again.</summary>
    public float tweenCD;

    public bool isLoop = true;
    public bool playOnAwake;
    public float m_nextTweenTime;
    public int m_weenIdx;

    public bool isPlaying { get; set; }

    /// <summary>Starts from the first frame, at the next frame time; nothing while playing.</summary>
    public void Play()
    {
        if (!isPlaying)
        {
            isPlaying = true;
            m_weenIdx = 0;
        }
    }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) => Play();

    protected override void Awake()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (isPlaying && !SpriteFrames.Advance(
                uiImg, frames, tweenInterval, tweenCD, isLoop, ref m_nextTweenTime, ref m_weenIdx))
        {
            isPlaying = false;
        }
    }
}
