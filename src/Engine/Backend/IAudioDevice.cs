namespace Engine.Backend;

/// <summary>The machine's sound output.</summary>
public interface IAudioDevice
{
    /// <summary>False while the device is still opening, and for good on a machine without one.</summary>
    bool IsReady { get; }

    /// <summary>Starts a WAV or OGG file on a ready device; null when the file cannot be decoded.</summary>
    IVoice? Play(string file, bool loop, float volume);
}

/// <summary>One sound that is being heard; disposing it stops it.</summary>
public interface IVoice : IDisposable
{
    /// <summary>Called every frame to keep the sound going; false once it has played to its end.</summary>
    bool Update(float volume, bool paused);
}
