namespace Quorvane.SoundBuilder;

/// <summary>A wave that is struck and dies away. Times are in seconds.</summary>
/// <param name="Start">When it is struck.</param>
/// <param name="Length">How long it takes to fall silent.</param>
/// <param name="Level">Its loudness beside the other voices.</param>
/// <param name="Wave">Its value at a time since the strike; asked once per sample, in order.</param>
internal sealed record Voice(double Start, double Length, double Level, Func<double, double> Wave)
{
    // A wave that starts at full strength clicks.
    private const double Attack = 0.003;

    /// <summary>A sine whose pitch slides evenly between two frequencies.</summary>
    public static Voice Slide(double start, double length, double level, double from, double to) =>
        new(start, length, level, time => Math.Sin(Math.Tau * time * (from + (to - from) * time / (2 * length))));

    public static Voice Sine(double start, double length, double level, double frequency) =>
        Slide(start, length, level, frequency, frequency);

    /// <summary>Noise with what lies above the cut-off frequency taken out.</summary>
    public static Voice Noise(double start, double length, double level, double cutOff)
    {
        var random = new Random(1);
        double follow = 1 - Math.Exp(-Math.Tau * cutOff / Sound.SampleRate);
        double rough = 0, smooth = 0;
        return new Voice(start, length, level, _ =>
        {
            rough += follow * (random.NextDouble() * 2 - 1 - rough);
            return smooth += follow * (rough - smooth);
        });
    }

    public void AddTo(double[] samples)
    {
        int first = (int)(Start * Sound.SampleRate);
        for (int i = 0; i < (int)(Length * Sound.SampleRate); i++)
        {
            double time = (double)i / Sound.SampleRate;
            double envelope = Math.Min(time / Attack, 1) * Math.Pow(1 - time / Length, 3);
            samples[first + i] += Level * envelope * Wave(time);
        }
    }
}
