/*
 * Checks how an AudioSource keeps time, pauses, loops and stops, by stepping the engine and
 * reading IsPlaying. One source on a fresh object serves each test, and the last test loads a
 * damaged file from the harness.
 */
using Engine.Audio;

namespace Quorvane.Tests;

/// <summary>These run without a device, where sounds take their time in silence.</summary>
public sealed class AudioTests : IDisposable
{
    private readonly EngineHarness _engine = new(new HarnessOptions { Files = { ["Audio/Broken.wav"] = "RIFF...." } });
    private readonly AudioSource _source;

    /// <summary>
    /// Field initialisers run before this body, so the engine is already up when the object is
    /// created.
    /// </summary>
    public AudioTests() => _source = new GameObject().AddComponent<AudioSource>();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("Audio/Blip", 0.25f)]
    [InlineData("Audio/Tone", 0.5f)]
    public void AClipPlaysForItsLengthInRealTimeLessPauses(string path, float length)
    {
        _source.Clip = Resources.Load<AudioClip>(path);
        Assert.Equal(length, _source.Clip!.Length, 1e-3f);
        // With scaled time stopped, the clip can finish only if it follows real time.
        Time.TimeScale = 0f;

        _source.Play();
        _engine.Step(2, length * 0.6f);
        _source.Pause();
        // Five whole lengths pass while paused; if they counted, the sound would be over at
        // Resume.
        _engine.Step(5, length);
        _source.Resume();
        Assert.True(_source.IsPlaying);

        _engine.Step(1, length * 0.6f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ALoopOutlastsOneShotsUntilItsObjectIsDeactivated()
    {
        (_source.Clip, _source.Loop, _source.Mute, AudioListener.Volume) =
            (Resources.Load<AudioClip>("Audio/Blip"), true, true, 0.5f);
        _source.Play();
        _source.PlayOneShot(Resources.Load<AudioClip>("Audio/Tone"));
        // A missing clip is accepted and must not disturb what is already playing.
        _source.PlayOneShot(null);

        // Three seconds outlast both the 0.25 second clip and the 0.5 second one-shot, so what
        // still plays is the loop.
        _engine.StepSeconds(3f);
        Assert.True(_source.IsPlaying);

        _source.GameObject.SetActive(false);
        // Play on an inactive object must not start the sound again.
        _source.Play();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ADamagedFileIsRefusedByName() => Assert.StartsWith(
        "Audio/Broken.wav: ", Assert.Throws<ContentException>(() => Resources.Load<AudioClip>("Audio/Broken")).Message);
}
