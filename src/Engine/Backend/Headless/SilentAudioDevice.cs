namespace Engine.Backend;

/// <summary>The sound output of a machine that has none.</summary>
internal sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsReady => false;

    public IVoice? Play(string file, bool loop, float volume) => null;
}
