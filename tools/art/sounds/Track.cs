namespace Quillmere.Art.Sounds;

/// <summary>A mono recording that sines and filtered noise are layered into. Times are seconds, pitches hertz.</summary>
sealed class Track(double length)
{
    public const int Rate = 44100;

    readonly double[] samples = new double[(int)(length * Rate)];
    readonly Random random = new(1);

    public double Between(double low, double high) => double.Lerp(low, high, random.NextDouble());

    /// <summary>A sine that dies away, optionally starting some multiple of its pitch away and settling on it.</summary>
    public void Sine(double at, double pitch, double decay, double gain, double attack = 0.002, double bend = 1)
    {
        var phase = 0.0;
        Layer(at, attack, decay, gain, time =>
        {
            phase += pitch * (1 + (bend - 1) * Math.Exp(-time / decay)) / Rate;
            return double.SinPi(2 * phase);
        });
    }

    /// <summary>Noise through a band-pass filter whose centre glides while the sound swells and dies away.</summary>
    public void Noise(double at, double from, double to, double attack, double decay, double gain, double resonance = 0.8)
    {
        double band = 0, low = 0;
        Layer(at, attack, decay, gain, time =>
        {
            var centre = from * Math.Pow(to / from, Math.Min(1, time / (attack + 2 * decay)));
            var step = double.TanPi(centre / Rate);
            var output = (band + step * (Between(-1, 1) - low)) / (1 + step * (step + 1 / resonance));
            band = 2 * output - band;
            low += 2 * step * output;
            // A wider band lets more noise through; this keeps gains comparable across pitches.
            return output * Math.Sqrt(3000 / (centre * resonance));
        });
    }

    /// <summary>Adds the quiet echoes of a small room.</summary>
    public void Reverberate(double amount)
    {
        const double feedback = 0.62, damping = 0.4;
        double[] dry = [.. samples];
        foreach (var delay in new[] { 1187, 1489, 1801, 2243, 2687 })
        {
            var echo = new double[dry.Length];
            for (var i = delay; i < dry.Length; i++)
            {
                echo[i] = double.Lerp(dry[i - delay] + feedback * echo[i - delay], echo[i - 1], damping);
                samples[i] += amount * echo[i];
            }
        }
    }

    /// <summary>Softens the track, fades both ends and sets its loudest moment to a level in decibels.</summary>
    public short[] Master(double level)
    {
        const double fadeIn = 0.001 * Rate, trebleKept = 0.62, rumbleCut = 0.006;
        var fadeOut = samples.Length * 0.25;
        var result = new double[samples.Length];
        double smooth = 0, rumble = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            smooth = double.Lerp(smooth, samples[i], trebleKept);
            rumble = double.Lerp(rumble, smooth, rumbleCut);
            result[i] = (smooth - rumble) * Swell(i / fadeIn) * Swell((samples.Length - 1 - i) / fadeOut);
        }
        var gain = Math.Pow(10, level / 20) / LoudestMoment(result);
        return [.. result.Select(sample => checked((short)Math.Round(sample * gain * short.MaxValue)))];
    }

    static double LoudestMoment(double[] signal)
    {
        const int window = Rate / 20, hop = window / 10;
        return Enumerable.Range(0, signal.Length / hop)
            .Max(i => Math.Sqrt(signal.Skip(i * hop).Take(window).Sum(sample => sample * sample) / window));
    }

    static double Swell(double progress) => (1 - double.CosPi(Math.Min(progress, 1))) / 2;

    void Layer(double at, double attack, double decay, double gain, Func<double, double> wave)
    {
        const int decaysUntilSilent = 10;
        var start = (int)(at * Rate);
        var count = Math.Min(samples.Length - start, (attack + decaysUntilSilent * decay) * Rate);
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / Rate;
            var envelope = time < attack ? Swell(time / attack) : Math.Exp((attack - time) / decay);
            samples[start + i] += gain * envelope * wave(time);
        }
    }
}
