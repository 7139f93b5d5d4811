namespace Quillmere.Art.Sounds;

/// <summary>Every clip of the game. All that have a pitch are in C, so they agree when they overlap.</summary>
public static class SoundBank
{
    // Decibels below full scale. What is heard at every move sits a little under what marks an occasion.
    const double Quiet = -27, Play = -24, Occasion = -21;

    static readonly int[] ScoreScale = [67, 69, 72, 74, 76, 79, 81, 84, 86, 88];

    static readonly Clip[] Clips =
    [
        new("button_click", .08, Quiet, Click),
        new("put", .14, Play, Put),
        new("flingcard1", .2, Play, Fling),
        new("undo", .26, Play, Undo),
        new("deal", 1.25, Play, track => track.Riffle(cards: 20, interval: .048)),
        new("miniDeal", .75, Play, track => track.Riffle(cards: 10, interval: .052)),
        new("error", .32, Play, Refusal),
        new("hint", .7, Play, track => track.Chimes(0, .09, .12, 79, 86), Room: .1),
        new("score", .45, Play, track => Score(track, 72), Room: .06),
        .. ScoreScale.Select((note, i) => new Clip($"score{i + 1}", .45, Play, track => Score(track, note), Room: .06)),
        new("collect", 1.3, Occasion, Collect, Room: .1),
        new("addcoins", .8, Play, Coins, Room: .06),
        new("unlock", 1.1, Occasion, Unlock, Room: .1),
        new("crown_drop", 1.3, Occasion, CrownDrop, Room: .12),
        new("fireboom", 1.4, Occasion, Firework, Room: .2),
        new("win", 2.4, Occasion, Fanfare, Room: .13),
        new("lost", 1.5, Play, Sigh, Room: .1),
    ];

    public static void Build(Studio studio)
    {
        foreach (var clip in Clips)
        {
            Track track = new(clip.Length);
            clip.Perform(track);
            track.Reverberate(clip.Room);
            studio.Write($"Sounds/{clip.Name}.wav", WaveFile.Encode(track.Master(clip.Level), Track.Rate));
        }
    }

    static void Click(Track track)
    {
        track.Sine(0, 784, .009, 1, attack: .001, bend: 1.3);
        track.Noise(0, 2400, 1800, .0005, .003, .8);
    }

    static void Put(Track track)
    {
        track.Snap(0, .5);
        track.Pat(.012);
    }

    static void Fling(Track track)
    {
        track.Snap(0, .55);
        track.Slide(.004, .07, 1500, 3400);
        track.Pat(.078, .55);
    }

    static void Undo(Track track)
    {
        track.Slide(0, .11, 3400, 1100);
        track.Pat(.115, .45);
    }

    static void Refusal(Track track)
    {
        track.Marimba(0, 60, .035);
        track.Marimba(.1, 57, .045);
    }

    static void Score(Track track, int note)
    {
        track.Pat(0, .9);
        track.Marimba(.004, note, .085, .7);
        track.Chime(.004, note, .11, .4);
    }

    static void Collect(Track track)
    {
        track.Riffle(cards: 12, interval: .04);
        foreach (var (i, note) in ScoreScale[2..8].Index())
            track.Chime(.08 + i * .085, note, .14, .1 + .02 * i);
    }

    static void Coins(Track track)
    {
        foreach (var at in new[] { 0, .07, .12, .2, .25, .33, .44 })
            track.Clink(at, track.Between(.6, 1) * (1 - at));
    }

    static void Unlock(Track track)
    {
        track.Snap(0, 3);
        track.Snap(.07, 4);
        track.Chimes(.14, .07, .17, 76, 79, 84, 88);
    }

    static void CrownDrop(Track track)
    {
        track.Pat(0, 2);
        track.Clink(0, .5);
        track.Clink(.09, .25);
        track.Marimba(0, 60, .16, .8);
        track.Chimes(.01, .035, .24, 72, 79, 84, 88);
    }

    static void Firework(Track track)
    {
        track.Sine(0, 70, .09, .55, attack: .004, bend: 2.2);
        track.Noise(0, 700, 130, .004, .12, 1);
        track.Noise(0, 2200, 900, .002, .03, .6);
        for (var at = .16; at < 1.1; at += track.Between(.006, .04))
        {
            var pitch = track.Between(2200, 5500);
            track.Noise(at, pitch, pitch, .0004, .003, track.Between(.2, 1) * (1.2 - at), resonance: 2);
        }
    }

    static void Fanfare(Track track)
    {
        const double beat = .115;
        (int Beat, int Note)[] tune = [(0, 67), (1, 72), (2, 76), (3, 79), (5, 77), (6, 81)];
        foreach (var step in tune)
        {
            track.Marimba(step.Beat * beat, step.Note - 12, .12, .5);
            track.Chime(step.Beat * beat, step.Note, .16);
        }
        track.Marimba(8 * beat, 48, .4, .6);
        track.Marimba(8 * beat, 64, .35, .5);
        track.Chimes(8 * beat, .02, .34, 72, 79, 84);
        foreach (var (i, note) in new[] { 88, 91, 96 }.Index())
            track.Chime((10 + i) * beat, note, .2, .3);
    }

    static void Sigh(Track track)
    {
        track.Marimba(0, 69, .14);
        track.Marimba(.2, 65, .14);
        track.Marimba(.42, 64, .26, .8);
        track.Marimba(.42, 57, .28, .6);
    }

    sealed record Clip(string Name, double Length, double Level, Action<Track> Perform, double Room = 0);
}
