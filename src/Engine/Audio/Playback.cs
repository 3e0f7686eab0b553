using Engine.Backend;

namespace Engine.Audio;

/// <summary>
/// One playing of a clip. Without a device it takes its time in silence, so the game behaves the same.
/// </summary>
internal sealed class Playback(AudioClip clip, bool loop, float volumeScale) : IDisposable
{
    private IVoice? _voice;
    private bool _hasBegun;
    private bool _awaitsDevice = true;
    private float _played;

    /// <summary>False once the clip has ended.</summary>
    public bool Update(IAudioDevice device, float volume, bool paused)
    {
        volume *= volumeScale;

        // A loop joins in when the device has opened; a one-off sound that has missed its moment stays silent.
        if (_awaitsDevice && !paused && device.IsReady && (loop || !_hasBegun))
        {
            _awaitsDevice = false;
            _voice = device.Play(clip.File, loop, volume);
        }

        if (!paused)
        {
            _played += _hasBegun ? Time.UnscaledDeltaTime : 0f;
            _hasBegun = true;
        }

        return _voice?.Update(volume, paused) ?? (loop || _played < clip.Length);
    }

    public void Dispose() => _voice?.Dispose();
}
