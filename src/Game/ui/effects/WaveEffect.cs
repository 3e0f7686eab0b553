/// <summary>
/// Draws its camera's picture distorted by a ring that grows from <see cref="startPos"/> (normalized screen
/// coordinates) at <see cref="waveSpeed"/> a second of game time since <see cref="Play"/>.
/// </summary>
public sealed class WaveEffect : Behaviour, ICameraEffect
{
    public const string c_shaderName = "Game/UI/Effect/Wave";

    public float distanceFactor = 60f;
    public float timeFactor = -30f;
    public float totalFactor = 1f;
    public float waveWidth = 0.3f;
    public float waveSpeed = 0.3f;
    public float waveStartTime;
    public Vector4 startPos = new(0.5f, 0.5f, 0f, 0f);

    private Material? _material;

    /// <summary>The material, made for the first picture; null before.</summary>
    public Material? material => _material;

    public void Play(float speed)
    {
        waveSpeed = speed;
        waveStartTime = Time.Elapsed;
    }

    public Material? PrepareEffect()
    {
        if (_material == null)
        {
            if (Shader.Find(c_shaderName) is not { } shader)
            {
                return null;
            }

            _material = new Material(shader) { Name = c_shaderName };
        }

        _material.SetFloat("_distanceFactor", distanceFactor);
        _material.SetFloat("_timeFactor", timeFactor);
        _material.SetFloat("_totalFactor", totalFactor);
        _material.SetFloat("_waveWidth", waveWidth);
        _material.SetFloat("_curWaveDis", (Time.Elapsed - waveStartTime) * waveSpeed);
        _material.SetVector("_startPos", startPos);
        return _material;
    }
}
