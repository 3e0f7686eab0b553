namespace Engine.Audio;

/// <summary>The player's ear.</summary>
public static class AudioListener
{
    /// <summary>From 0 to 1; it scales every source.</summary>
    public static float Volume
    {
        get => Runtime.Current.State.ListenerVolume;
        set => Runtime.Current.State.ListenerVolume = Scalar.Clamp01(value);
    }
}
