/*
 * Opens the sound device on a background task and hands out a voice for each sound played. IsReady
 * turns true once that task has succeeded. Play then picks between two kinds of voice: a one-off
 * is an alias of a decoded sound kept by file name, a loop is a stream of its own. The caller
 * updates a voice to set its volume, pause it and keep a stream fed, and disposes of it to free
 * its alias or stream.
 */
using Raylib_cs;

namespace Engine.Backend;

/// <summary>Plays one-off sounds from memory and streams loops, which only a stream repeats without a gap.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Enough sound ahead for music to play through a slow frame.</summary>
    private const int StreamBufferFrames = 8192;

    private static readonly TimeSpan LongestWaitAtExit = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, Sound> _decoded = [];

    // Probing the sound system can take longer than the rest of start-up together.
    private readonly Task<bool> _opening = Task.Run(Open);

    public bool IsReady => _opening is { IsCompletedSuccessfully: true, Result: true };

    public IVoice? Play(string file, bool loop, float volume)
    {
        if (loop)
        {
            Music music = Raylib.LoadMusicStream(file);
            return Raylib.IsMusicValid(music) ? new StreamVoice(music, volume) : null;
        }

        if (!_decoded.TryGetValue(file, out Sound sound))
        {
            // A file that fails to load is kept too, so later calls return null without reading it
            // again.
            _decoded[file] = sound = Raylib.LoadSound(file);
        }

        // An alias shares the decoded samples but has its own volume and position, so one file can
        // sound several times at once.
        return Raylib.IsSoundValid(sound) ? new SoundVoice(Raylib.LoadSoundAlias(sound), volume) : null;
    }

    public void Dispose()
    {
        // If the device is still opening after the wait, or did not open, nothing is unloaded or
        // closed.
        if (_opening.Wait(LongestWaitAtExit) && IsReady)
        {
            foreach (Sound sound in _decoded.Values)
            {
                Raylib.UnloadSound(sound);
            }

            Raylib.CloseAudioDevice();
        }
    }

    // Without a device the sound library's single warning says so once; ALSA's lines would say it thirty-six times.
    private static bool Open() => AlsaQuiet.While(() =>
    {
        Raylib.InitAudioDevice();
        // A stream takes its buffer size when it is loaded, so this is set before IsReady can be
        // true.
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        return Raylib.IsAudioDeviceReady();
    });

    private sealed class SoundVoice : IVoice
    {
        private readonly Sound _sound;

        public SoundVoice(Sound sound, float volume)
        {
            _sound = sound;
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
        }

        public bool Update(float volume, bool paused)
        {
            Raylib.SetSoundVolume(_sound, volume);
            if (paused)
            {
                Raylib.PauseSound(_sound);
                // A paused sound does not count as playing, so asking Raylib here would report it
                // as finished.
                return true;
            }

            Raylib.ResumeSound(_sound);
            return Raylib.IsSoundPlaying(_sound);
        }

        public void Dispose() => Raylib.UnloadSoundAlias(_sound);
    }

    private sealed class StreamVoice : IVoice
    {
        private readonly Music _music;

        public StreamVoice(Music music, float volume)
        {
            _music = music;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
        }

        public bool Update(float volume, bool paused)
        {
            Raylib.SetMusicVolume(_music, volume);
            if (paused)
            {
                Raylib.PauseMusicStream(_music);
            }
            else
            {
                Raylib.ResumeMusicStream(_music);
                // Refills the buffers already played; without regular calls the music runs dry.
                Raylib.UpdateMusicStream(_music);
            }

            return true;
        }

        public void Dispose() => Raylib.UnloadMusicStream(_music);
    }
}
