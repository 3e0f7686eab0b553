/*
 * Drives the audio source on its own object and sets AutoKillPooled to wait out the clip.
 */
using Engine.Audio;

namespace Quorvane;

/// <summary>A pooled voice that plays one clip and then returns to its pool.</summary>
[RequireComponent(typeof(AudioSource))]
[RequireComponent(typeof(AutoKillPooled))]
public sealed class SoundFx : Component
{
    private const float TailSeconds = 0.1f;

    public AudioClip? Clip => GetComponent<AudioSource>()!.Clip;

    public void Play(AudioClip clip, float volume)
    {
        AudioSource audioSource = GetComponent<AudioSource>()!;
        (audioSource.Clip, audioSource.Volume) = (clip, volume);
        audioSource.Play();
        // Set on each play, because a reused voice may get a clip of another length: 0.5 seconds
        // gives 0.6.
        GetComponent<AutoKillPooled>()!.Delay = clip.Length + TailSeconds;
    }

    public void Stop() => GetComponent<AudioSource>()!.Stop();
}
