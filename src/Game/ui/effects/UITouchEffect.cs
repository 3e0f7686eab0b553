using Vindu;

/// <summary>
/// A ring of touch particle effects inside a form. A slot is in use for one second of game time after it is handed
/// out; with all in use, the oldest is handed out again.
/// </summary>
public sealed class UITouchEffect : CUIComponent
{
    private const float c_slotSeconds = 1f;

    public GameObject? effectTemplate;
    public int maxEffectNum = 5;

    private float[] m_effectPlayTime = [];
    private ParticleEmitter?[] m_effects = [];
    private int m_effectSpawnNum;
    private int m_effectPlayIndex;
    private Queue<int> m_useEffects = new();

    /// <summary>The slots in use, oldest first.</summary>
    public IReadOnlyCollection<int> SlotsInUse => m_useEffects;

    public override void Initialize(CUIForm? formScript)
    {
        if (!m_isInitialized)
        {
            m_customUpdateFlags |= enCustomUpdateFlag.eUpdate;
            m_effectPlayTime = new float[maxEffectNum];
            m_effects = new ParticleEmitter?[maxEffectNum];
            m_useEffects = new Queue<int>(maxEffectNum);
            m_effectSpawnNum = m_effectPlayIndex = 0;
        }

        base.Initialize(formScript);
    }

    /// <summary>The next slot, activated, for the caller to place and play; none without a template.</summary>
    public ParticleEmitter? GetEffect()
    {
        if (effectTemplate == null || maxEffectNum <= 0)
        {
            return null;
        }

        if (m_effectSpawnNum < maxEffectNum)
        {
            GameObject made = Instantiate(effectTemplate, Transform);
            m_effects[m_effectSpawnNum++] = made.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        }

        if (m_effectPlayIndex >= m_effectSpawnNum)
        {
            m_effectPlayIndex = 0;
        }

        if (m_useEffects.Count >= m_effectSpawnNum)
        {
            m_useEffects.Dequeue();
        }

        m_useEffects.Enqueue(m_effectPlayIndex);
        m_effectPlayTime[m_effectPlayIndex] = Time.Elapsed;
        ParticleEmitter? effect = m_effects[m_effectPlayIndex++];
        effect?.GameObject.SetActive(true);
        return effect;
    }

    public override void CustomUpdate()
    {
        base.CustomUpdate();
        while (m_useEffects.TryPeek(out int slot) && Time.Elapsed - m_effectPlayTime[slot] >= c_slotSeconds)
        {
            m_useEffects.Dequeue();
            m_effects[slot]?.GameObject.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        while (m_useEffects.TryDequeue(out int slot))
        {
            m_effects[slot]?.GameObject.SetActive(false);
        }
    }
}
