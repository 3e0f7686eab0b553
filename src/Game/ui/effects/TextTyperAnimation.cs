using Engine.UI;

/// <summary>
/// A text that types itself in, 110 characters a second and at least 0.4 s for the whole, and can shake its glyphs.
/// Both advance by the scaled frame time. A glyph fades in from its left edge: its quad is rebuilt only on typing
/// steps and shake frames, so between them it stays as it was.
/// </summary>
public sealed class TextTyperAnimation : Text, IGlyphModifier
{
    private const float c_charactersPerSecond = 110f;
    private const float c_shortestTyping = 0.4f;
    private const float c_complete = 0.999f;
    private const float c_shakeReach = 2f;

    public float m_fProgress;
    public bool isTween;
    public float tweenDuration = c_shortestTyping;
    public float tweenInterval = 0.02f;
    public float tweenTimer;
    public Action? OnComplete;
    public bool isShake;
    public float shakeDuration = 2f;
    public float shakeInterval = 0.03f;
    public float shakeTimer;
    public float shakeTick;
    public float lastShakeProgress;

    private readonly GlyphQuad[] m_TempVerts = new GlyphQuad[1];
    private Vector2[] _shakeOffsets = [];
    private bool _verticesDirty = true;
    private int _builtFrame = -1;

    /// <summary>The share of the glyphs shown; setting clamps to 0..1 and has the glyphs rebuilt.</summary>
    public float Progress
    {
        get => m_fProgress;
        set
        {
            m_fProgress = Scalar.Clamp01(value);
            SetVerticesDirty();
        }
    }

    /// <summary>How many glyph quads the last rebuild made visible, for those who check the typing.</summary>
    public int VisibleVertices { get; private set; }

    public void DoTyperTween()
    {
        isShake = false;
        isTween = true;
        tweenTimer = 0f;
        Progress = 0f;
        tweenDuration = MathF.Max(c_shortestTyping, Value.Length / c_charactersPerSecond);
    }

    /// <summary>Shows the whole text at once; nothing when not typing.</summary>
    public void StopTyperTween()
    {
        if (isTween)
        {
            isTween = false;
            tweenTimer = 0f;
            Progress = 1f;
            Complete();
        }
    }

    public void DoShake()
    {
        shakeTick = lastShakeProgress = shakeTimer = 0f;
        isShake = true;
    }

    public void SetVerticesDirty() => _verticesDirty = true;

    /// <summary>
    /// Of the glyph's four corners (q is its number, n = 4 x count, visible = n x progress to even), the left two
    /// show when 4q + 3 &lt;= visible and the right two when 4q + 4 &lt;= visible; a shown corner is opaque.
    /// </summary>
    public void ModifyGlyph(int index, int count, ref GlyphQuad quad)
    {
        if (index == 0 && _verticesDirty && _builtFrame != Time.FrameCount)
        {
            Rebuild(count);
        }

        int visible = VisibleVertices, last = 4 * index + 3;
        Color color = quad.TopLeft;
        m_TempVerts[0] = quad;
        ref GlyphQuad built = ref m_TempVerts[0];
        built.TopLeft = built.BottomLeft = color with { A = last <= visible ? 1f : 0f };
        built.TopRight = built.BottomRight = color with { A = last + 1 <= visible ? 1f : 0f };
        built.Offset = index < _shakeOffsets.Length ? _shakeOffsets[index] : Vector2.Zero;
        quad = built;
    }

    protected override void Update()
    {
        StepTyping(Time.DeltaTime);
        StepShake(Time.DeltaTime);
    }

    private void StepTyping(float delta)
    {
        if (!isTween)
        {
            return;
        }

        tweenTimer += delta;
        while (isTween && tweenTimer > tweenInterval)
        {
            Progress += tweenInterval / tweenDuration;
            tweenTimer -= tweenInterval;
            if (m_fProgress >= c_complete)
            {
                isTween = false;
                Complete();
            }
        }
    }

    private void StepShake(float delta)
    {
        if (!isShake)
        {
            return;
        }

        shakeTick += delta;
        while (shakeTick >= shakeDuration)
        {
            shakeTick -= shakeDuration;
            lastShakeProgress = m_fProgress;
            if (m_fProgress >= c_complete)
            {
                isShake = false;
                SetVerticesDirty();
            }
        }

        shakeTimer += delta;
        while (shakeTimer > shakeInterval)
        {
            shakeTimer -= shakeInterval;
            SetVerticesDirty();
        }
    }

    private void Complete()
    {
        OnComplete?.Invoke();
        EventDispatcher.Dispatch(nameof(UIEventMethodName.BookReadingForm_IsTweening), false, "");
    }

    // Each glyph draws its own shake at every rebuild, so a shaking text trembles letter by letter.
    private void Rebuild(int count)
    {
        _verticesDirty = false;
        _builtFrame = Time.FrameCount;
        VisibleVertices = (int)Math.Round(4 * count * m_fProgress, MidpointRounding.ToEven);
        if (_shakeOffsets.Length != count)
        {
            _shakeOffsets = new Vector2[count];
        }

        for (int i = 0; i < count; i++)
        {
            _shakeOffsets[i] = isShake
                ? new Vector2(
                    RandomSource.Range(-c_shakeReach, c_shakeReach), RandomSource.Range(-c_shakeReach, c_shakeReach))
                : Vector2.Zero;
        }
    }
}
