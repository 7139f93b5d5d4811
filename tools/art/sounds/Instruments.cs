namespace Quillmere.Art.Sounds;

/// <summary>The things that make the game's sounds. Notes are MIDI numbers: 60 is middle C.</summary>
static class Instruments
{
    /// <summary>Card stock sliding over cloth: a hiss, roughened by the paper catching on the weave.</summary>
    public static void Slide(this Track track, double at, double length, double from, double to, double gain = 1)
    {
        track.Noise(at, from, to, length * 0.7, length * 0.18, 0.42 * gain);
        for (var time = 0.0; time < length; time += track.Between(0.002, 0.008))
            track.Noise(at + time, to, to, 0.0003, 0.0009, track.Between(0.05, 0.4) * gain * time / length);
    }

    /// <summary>The edge of a card springing off a thumb.</summary>
    public static void Snap(this Track track, double at, double gain = 1)
    {
        var pitch = track.Between(2300, 3300);
        track.Noise(at, pitch * 1.3, pitch, 0.0006, 0.005, gain, resonance: 1.2);
        track.Noise(at + 0.002, pitch * 0.45, pitch * 0.35, 0.001, 0.009, 0.55 * gain, resonance: 2);
    }

    /// <summary>A card landing flat on the felt.</summary>
    public static void Pat(this Track track, double at, double gain = 1)
    {
        track.Noise(at, 900, 420, 0.002, 0.014, 0.65 * gain);
        track.Noise(at, 2600, 1700, 0.001, 0.011, 0.45 * gain);
        track.Sine(at, 165, 0.016, 0.16 * gain, bend: 1.4);
    }

    /// <summary>Cards flicked off the pack one after another, never quite evenly.</summary>
    public static void Riffle(this Track track, int cards, double interval)
    {
        for (var i = 0; i < cards; i++)
        {
            var at = i * interval + track.Between(0, interval * 0.25);
            var gain = track.Between(0.7, 1) * (0.6 + 0.4 * double.SinPi((i + 0.5) / cards));
            track.Slide(at, 0.03, 1800, 3600, 0.6 * gain);
            track.Snap(at + 0.022, 0.8 * gain);
            track.Pat(at + 0.04, 0.35 * gain);
        }
        track.Pat(cards * interval + 0.04, 0.8);
    }

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static void Marimba(this Track track, double at, int note, double decay, double gain = 1)
    {
        track.Sine(at, Pitch(note), decay, gain, attack: 0.003);
        track.Sine(at, Pitch(note) * 2, decay * 0.5, gain * 0.12);
        track.Sine(at, Pitch(note) * 4, decay * 0.2, gain * 0.2);
    }

    /// <summary>A small bell; the slightly mistuned twin makes it shimmer.</summary>
    public static void Chime(this Track track, double at, int note, double decay, double gain = 1)
    {
        track.Sine(at, Pitch(note), decay, gain * 0.75);
        track.Sine(at, Pitch(note) * 1.003, decay, gain * 0.25);
        track.Sine(at, Pitch(note) * 2, decay * 0.6, gain * 0.22);
        track.Sine(at, Pitch(note) * 3.01, decay * 0.3, gain * 0.1);
        track.Sine(at, Pitch(note) * 5.4, decay * 0.1, gain * 0.05);
    }

    public static void Chimes(this Track track, double at, double interval, double decay, params int[] notes)
    {
        foreach (var (i, note) in notes.Index())
            track.Chime(at + i * interval, note, decay);
    }

    /// <summary>One coin striking another.</summary>
    public static void Clink(this Track track, double at, double gain)
    {
        var pitch = track.Between(2100, 2900);
        track.Sine(at, pitch, 0.055, gain, attack: 0.0005);
        track.Sine(at, pitch * 1.72, 0.04, gain * 0.55, attack: 0.0005);
        track.Sine(at, pitch * 2.33, 0.025, gain * 0.35, attack: 0.0005);
        track.Noise(at, 5000, 4000, 0.0004, 0.002, gain);
    }

    static double Pitch(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}
