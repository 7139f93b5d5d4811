/*
 * Composes the game's sound clips in code and writes them out as WAV files. Clips lists a name,
 * length, level, performing method and room amount for each sound. Build gives every entry a new
 * Track, lets the method layer instruments into it, adds echo, then masters and encodes the
 * result. Gains inside a method only balance its parts against one another, because mastering sets
 * the final loudness from the clip's level.
 */
namespace Quillmere.Art.Sounds;

/// <summary>Every clip of the game. All that have a pitch are in C, so they agree when they overlap.</summary>
public static class SoundBank
{
    // Decibels below full scale. What is heard at every move sits a little under what marks an occasion.
    const double Quiet = -27, Play = -24, Occasion = -21;

    /// <summary>
    /// Notes for score1 to score10, rising through C major without F or B. Collect borrows a slice,
    /// so changes here are heard there too.
    /// </summary>
    static readonly int[] ScoreScale = [67, 69, 72, 74, 76, 79, 81, 84, 86, 88];

    /// <summary>
    /// Static fields initialise in textual order, and this list reads ScoreScale at once, so it
    /// must stay below it.
    /// </summary>
    static readonly Clip[] Clips =
    [
        new("button_click", 0.08, Quiet, Click),
        new("put", 0.14, Play, Put),
        new("flingcard1", 0.2, Play, Fling),
        new("undo", 0.26, Play, Undo),
        new("deal", 1.25, Play, track => track.Riffle(cards: 20, interval: 0.048)),
        new("miniDeal", 0.75, Play, track => track.Riffle(cards: 10, interval: 0.052)),
        new("error", 0.32, Play, Refusal),
        new("hint", 0.7, Play, track => track.Chimes(0, 0.09, 0.12, 79, 86), Room: 0.1),
        new("score", 0.4, Play, track => Score(track, 72), Room: 0.06),
        .. ScoreScale.Select((note, i) => new Clip($"score{i + 1}", 0.4, Play, track => Score(track, note), Room: 0.06)),
        new("collect", 1.15, Occasion, Collect, Room: 0.1),
        new("addcoins", 0.8, Play, Coins, Room: 0.06),
        new("unlock", 1.1, Occasion, Unlock, Room: 0.1),
        new("crown_drop", 1.1, Occasion, CrownDrop, Room: 0.12),
        new("fireboom", 1.25, Occasion, Firework, Room: 0.2),
        new("win", 2.2, Occasion, Fanfare, Room: 0.13),
        new("lost", 1.35, Play, Sigh, Room: 0.1),
    ];

    public static void Build(Studio studio)
    {
        foreach (var clip in Clips)
        {
            // Each Track seeds its own Random with 1, so a clip comes out the same whatever is
            // built before it.
            Track track = new(clip.Length);
            clip.Perform(track);
            // Echo has to precede Master, which fades the end and measures loudness with the
            // echoes included. A Room of 0 adds nothing.
            track.Reverberate(clip.Room);
            studio.Write($"Sounds/{clip.Name}.wav", WaveFile.Encode(track.Master(clip.Level), Track.Rate));
        }
    }

    static void Click(Track track)
    {
        track.Sine(0, 784, 0.009, 1, attack: 0.001, bend: 1.3);
        track.Noise(0, 2400, 1800, 0.0005, 0.003, 0.8);
    }

    static void Put(Track track)
    {
        track.Snap(0, 0.5);
        track.Pat(0.012);
    }

    static void Fling(Track track)
    {
        track.Snap(0, 0.55);
        track.Slide(0.004, 0.07, 1500, 3400);
        track.Pat(0.078, 0.55);
    }

    static void Undo(Track track)
    {
        // The hiss glides downward, against the upward glide in Fling.
        track.Slide(0, 0.11, 3400, 1100);
        track.Pat(0.115, 0.45);
    }

    static void Refusal(Track track)
    {
        track.Marimba(0, 60, 0.035);
        track.Marimba(0.1, 57, 0.045);
    }

    static void Score(Track track, int note)
    {
        track.Pat(0, 0.9);
        track.Marimba(0.004, note, 0.085, 0.7);
        track.Chime(0.004, note, 0.11, 0.4);
    }

    static void Collect(Track track)
    {
        track.Riffle(cards: 12, interval: 0.04);
        // The slice takes six notes, 72 to 84. Their gain climbs from 0.1 to 0.2 and the last
        // starts at 0.08 + 5 * 0.085 = 0.505 seconds, over the end of the riffle.
        foreach (var (i, note) in ScoreScale[2..8].Index())
            track.Chime(0.08 + i * 0.085, note, 0.14, 0.1 + 0.02 * i);
    }

    static void Coins(Track track)
    {
        // Later coins are quieter: the one at 0.44 gets at most 0.56 of full gain.
        foreach (var at in new[] { 0, 0.07, 0.12, 0.2, 0.25, 0.33, 0.44 })
            track.Clink(at, track.Between(0.6, 1) * (1 - at));
    }

    static void Unlock(Track track)
    {
        track.Snap(0, 3);
        track.Snap(0.07, 4);
        track.Chimes(0.14, 0.07, 0.17, 76, 79, 84, 88);
    }

    static void CrownDrop(Track track)
    {
        track.Pat(0, 2);
        track.Clink(0, 0.5);
        track.Clink(0.09, 0.25);
        track.Marimba(0, 60, 0.16, 0.8);
        track.Chimes(0.01, 0.035, 0.24, 72, 79, 84, 88);
    }

    static void Firework(Track track)
    {
        track.Sine(0, 70, 0.09, 0.55, attack: 0.004, bend: 2.2);
        track.Noise(0, 700, 130, 0.004, 0.12, 1);
        track.Noise(0, 2200, 900, 0.002, 0.03, 0.6);
        // Crackle after the boom, at uneven gaps. Stopping before 1.1 keeps the factor 1.2 - at
        // above 0.1, so the sparks thin out without their gain turning negative.
        for (var at = 0.16; at < 1.1; at += track.Between(0.006, 0.04))
        {
            var pitch = track.Between(2200, 5500);
            track.Noise(at, pitch, pitch, 0.0004, 0.003, track.Between(0.2, 1) * (1.2 - at), resonance: 2);
        }
    }

    static void Fanfare(Track track)
    {
        // Beat 4 is left empty as a breath. The closing chord falls on beat 8, at 0.92 seconds,
        // and the last high note on beat 12, at 1.38, which leaves the rest of the 2.2 seconds to
        // ring and fade.
        const double beat = 0.115;
        (int Beat, int Note)[] tune = [(0, 67), (1, 72), (2, 76), (3, 79), (5, 77), (6, 81)];
        foreach (var step in tune)
        {
            track.Marimba(step.Beat * beat, step.Note - 12, 0.12, 0.5);
            track.Chime(step.Beat * beat, step.Note, 0.16);
        }
        track.Marimba(8 * beat, 48, 0.4, 0.6);
        track.Marimba(8 * beat, 64, 0.35, 0.5);
        track.Chimes(8 * beat, 0.02, 0.34, 72, 79, 84);
        foreach (var (i, note) in new[] { 88, 91, 96 }.Index())
            track.Chime((10 + i) * beat, note, 0.2, 0.3);
    }

    static void Sigh(Track track)
    {
        track.Marimba(0, 69, 0.14);
        track.Marimba(0.2, 65, 0.14);
        track.Marimba(0.42, 64, 0.26, 0.8);
        track.Marimba(0.42, 57, 0.28, 0.6);
    }

    /// <summary>
    /// Length is in seconds and is a hard limit: Track drops whatever would sound past it, and
    /// Master fades over its last quarter.
    /// </summary>
    sealed record Clip(string Name, double Length, double Level, Action<Track> Perform, double Room = 0);
}
