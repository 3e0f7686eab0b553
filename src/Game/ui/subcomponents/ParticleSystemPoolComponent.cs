/// <summary>Particle systems with their emission states, as a template keeps them; nothing reads it.</summary>
public sealed class ParticleSystemPoolComponent : Behaviour
{
    public ParticleSystemCache[] cache = [];

    [Serializable]
    public sealed class ParticleSystemCache
    {
        public ParticleEmitter? par;
        public bool emmitState;
    }
}
