/// <summary>
/// Scales an effect's particle systems and trails by a factor. Scales compound by ratio: the sizes are multiplied by
/// the new scale over the one in place, so applying 2 and then 3 multiplies them by 2 and then by 1.5.
/// </summary>
public sealed class ParticleScaler : Behaviour, IPooledMonoBehaviour
{
    public float particleScale = 1f;
    public bool alsoScaleGameobject = true;
    public float prevScale = 1f;
    public float initScale = 1f;

    /// <summary>Added by code rather than placed in a template; then the first take applies the scale from 1.</summary>
    public bool scriptGenerated;

    private bool m_gotten;

    public void OnCreate() { }

    public void OnGet()
    {
        if (m_gotten)
        {
            return;
        }

        m_gotten = true;
        initScale = prevScale = particleScale;
        if (particleScale != 1f && scriptGenerated)
        {
            prevScale = 1f;
            CheckAndApplyScale();
        }
    }

    public void OnRecycle() => m_gotten = false;

    public void CheckAndApplyScale()
    {
        if (prevScale == particleScale || particleScale <= 0f)
        {
            return;
        }

        if (alsoScaleGameobject)
        {
            Transform.LocalScale = new Vector3(particleScale);
        }

        float factor = particleScale / prevScale;
        ScaleShurikenSystems(factor);
        ScaleTrailRenderers(factor);
        prevScale = particleScale;
    }

    public void RevertApplyScale()
    {
        particleScale = initScale;
        CheckAndApplyScale();
    }

    public void ScaleShurikenSystems(float scaleFactor)
    {
        foreach (ParticleEmitter system in GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            system.StartSpeed *= scaleFactor;
            system.StartSize *= scaleFactor;
            system.GravityModifier *= scaleFactor;
            system.Stop();
            system.Play();
        }
    }

    public void ScaleTrailRenderers(float scaleFactor)
    {
        foreach (TrailRenderer trail in GetComponentsInChildren<TrailRenderer>(includeInactive: true))
        {
            trail.StartWidth *= scaleFactor;
            trail.EndWidth *= scaleFactor;
        }
    }

    public void ScaleLegacySystems(float scaleFactor) { }

    protected override void Start() => OnGet();
}
