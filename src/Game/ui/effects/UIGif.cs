using Engine.UI;

/// <summary>Plays a run of sprites on an image for as long as its object is active.</summary>
public sealed class UIGif : Behaviour
{
    /// <summary>When unset, the image on its own object.</summary>
    public Image? uiImg;

    public Sprite?[] frames = [];
    public float tweenInterval = 0.25f;
    public float tweenCD;
    public bool isLoop = true;
    public float m_nextTweenTime;
    public int m_weenIdx;

    protected override void OnEnable() => m_weenIdx = 0;

    // Without a loop the last frame stays: the later steps change nothing.
    protected override void Update()
    {
        uiImg ??= GetComponent<Image>();
        SpriteFrames.Advance(uiImg, frames, tweenInterval, tweenCD, isLoop, ref m_nextTweenTime, ref m_weenIdx);
    }
}
