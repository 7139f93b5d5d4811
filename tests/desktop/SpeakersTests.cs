using System.Diagnostics;
using Quillmere.Desktop;
using Quillmere.Platform;
using static SDL.SDL3;

namespace Quillmere.Tests;

public sealed class SpeakersTests
{
    sealed class Silence : ILog
    {
        public void Write(LogLevel level, string message) { }
    }

    /// <summary>
    /// The device opens for a clip, closes once all has stood quiet a while, and opens again for the next clip, which is
    /// played to its end though the closing before it runs beside the frames and may not have ended yet.
    /// </summary>
    [Fact]
    public void TheDeviceClosesWhenQuietAndOpensAgainForTheNextClip()
    {
        // The dummy driver plays into nothing in real time, taking a clip's samples as fast as a sound card would.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        var clock = Stopwatch.StartNew();
        double Now() => clock.Elapsed.TotalSeconds;
        using Speakers speakers = new(AssetFolder.Shipped, new Silence());
        Assert.Equal(double.PositiveInfinity, speakers.SecondsToQuiet(Now()));

        for (var round = 0; round < 2; round++)
        {
            speakers.Play("Sounds/put");
            speakers.StartQueued();
            Assert.True(speakers.SecondsToQuiet(Now()) is > 0 and < double.PositiveInfinity, "The device did not open.");
            // Played out: only the lingering after it is left.
            VirtualScreen.Await(() => speakers.SecondsToQuiet(Now()) < 3, "the clip to be played");
            speakers.CloseWhenQuiet(Now());
            Assert.NotEqual(double.PositiveInfinity, speakers.SecondsToQuiet(Now()));
            speakers.CloseWhenQuiet(Now() + 3);
            Assert.Equal(double.PositiveInfinity, speakers.SecondsToQuiet(Now()));
        }
    }
}
