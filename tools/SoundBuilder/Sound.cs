namespace Quorvane.SoundBuilder;

/// <summary>A named effect: voices mixed together and scaled so that the loudest sample is at the peak.</summary>
internal sealed record Sound(string Name, double Peak, IReadOnlyList<Voice> Voices)
{
    public const int SampleRate = 44100;

    public double[] Mix()
    {
        var samples = new double[(int)(Voices.Max(voice => voice.Start + voice.Length) * SampleRate) + 1];
        foreach (var voice in Voices)
        {
            voice.AddTo(samples);
        }

        double gain = Peak / samples.Max(Math.Abs);
        return [.. samples.Select(sample => sample * gain)];
    }
}
