/*
 * Checks how music passes between two sources and how tone volumes behave, on a game clock that
 * the tests step by hand. A song change fades the outgoing source for about two seconds, then
 * fades the other one in for about two more, so the step lengths decide which phase an assertion
 * sees. One and Two name fixed sources, not roles: whichever plays now is the outgoing one at the
 * next PlayBGM.
 */
using Engine.Audio;

namespace Quorvane.Tests;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Supplies a real sound under the click tone's path, so that this tone has a clip to play.
    /// </summary>
    private readonly GameHarness _game = new(new HarnessOptions
    {
        BinaryFiles = { ["Audio/click_button.wav"] = File.ReadAllBytes(Path.Combine(Repository.Assets, "Resources", "Sounds", "link1.wav")) },
    });

    private readonly AudioClip _first;
    private readonly AudioClip _second;

    public AudioManagerTests()
    {
        _game.BootWithoutLoadingForm();
        _first = Resources.Load<AudioClip>("Sounds/Music")!;
        _second = Resources.Load<AudioClip>("Sounds/Rain")!;
    }

    private static AudioSource One => AudioManager.Instance.MusicSources.First;

    private static AudioSource Two => AudioManager.Instance.MusicSources.Second;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TwoSongsInARowCrossFadeToTheSecondSourceAndThenBack()
    {
        AudioManager.Instance.PlayBGM(_first, 0.8f);
        // Just past the first phase: One has faded out and stopped, and Two has started. Two more
        // seconds bring Two to 0.8.
        _game.StepSeconds(2.05f);
        Assert.Equal((false, 0f, _first, true), (One.IsPlaying, One.Volume, Two.Clip, Two.IsPlaying));
        _game.StepSeconds(2f);
        Assert.Equal(0.8f, Two.Volume, 0.001f);

        AudioManager.Instance.PlayBGM(_second, 0.5f);
        // The outgoing source jumps from 0.8 to 1 before it fades, and the new clip is assigned at
        // once although it is not heard yet.
        Assert.Equal((1f, _second), (Two.Volume, One.Clip));
        _game.StepSeconds(4.1f);
        Assert.Equal((false, true), (Two.IsPlaying, One.IsPlaying));
        Assert.Equal(0.5f, One.Volume, 0.001f);
    }

    [Fact]
    public void WithMusicOffTheSourcesStillSwapButTheNewOneFadesInToSilence()
    {
        Preferences.SetInt(PPKey.MusicOnOff, 0);
        AudioManager.Instance.PlayBGM(_first, 1f);
        _game.StepSeconds(4.1f);

        Assert.Equal((true, 0f), (Two.IsPlaying, Two.Volume));
    }

    [Fact]
    public void ASongDuringACrossFadeStartsANewOneFromFullVolumeOnTheNewOutgoingSource()
    {
        AudioManager.Instance.PlayBGM(_first, 1f);
        _game.StepSeconds(3f);
        Assert.InRange(Two.Volume, 0.01f, 0.99f);

        AudioManager.Instance.PlayBGM(_second, 1f);
        // Three seconds in, Two was only partly faded in; as the new outgoing source it starts
        // again from 1.
        Assert.Equal(1f, Two.Volume);
        _game.StepSeconds(1f);
        Assert.InRange(Two.Volume, 0.01f, 0.99f);
    }

    [Fact]
    public void ToneVolumeZeroSilencesEveryToneUntilTheNextPlaySetsItAgain()
    {
        AudioSource click = AudioManager.Instance.SourceOf(AudioTones.click_button)!;
        Assert.Equal(20, Enum.GetValues<AudioTones>().Count(tone => AudioManager.Instance.SourceOf(tone) is not null));
        // A tone may have a source but no clip, so a non-null source does not mean there is
        // something to play.
        Assert.Null(AudioManager.Instance.SourceOf(AudioTones.buy)!.Clip);

        AudioManager.Instance.ChangeAllTonesVolume(0f);
        Assert.Equal(0f, click.Volume);
        AudioManager.Instance.PlayTones(AudioTones.click_button, 0.7f);
        _game.Step();

        Assert.Equal((0.7f, true), (click.Volume, click.IsPlaying));
        Assert.Empty(_game.TakeErrors());
    }
}
