/*
 * Holds each file in the sounds folder to common limits on loudness, peak and silence at both
 * ends, measured on samples scaled to between 0 and 1.
 */
using System.Runtime.InteropServices;
using Quillmere.Tools;

namespace Quillmere.Tests;

public class SoundBankTests
{
    /// <summary>
    /// The header is counted in bytes but a millisecond in samples, so the two can't stand in for
    /// each other.
    /// </summary>
    const int HeaderSize = 44, Millisecond = 44;

    static readonly string Folder = Path.Combine(Repository.Root, "assets", "Sounds");

    public static TheoryData<string> Clips => [.. Directory.GetFiles(Folder).Select(file => Path.GetFileName(file))];

    [Theory, MemberData(nameof(Clips))]
    public void ShippedClipIsEvenInLevelWithHeadroomAndSilentEnds(string clip)
    {
        var pcm = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(Path.Combine(Folder, clip)).AsSpan(HeaderSize)).ToArray();
        var samples = pcm.Select(sample => Math.Abs(sample / 32768.0)).ToArray();
        var loudestPower = samples.Chunk(50 * Millisecond).Max(moment => moment.Average(sample => sample * sample));

        // Turns mean power into decibels: a power of 0.01, from a steady level of 0.1, gives -20,
        // the loudest allowed.
        Assert.InRange(10 * Math.Log10(loudestPower), -29, -20);
        Assert.InRange(samples.Max(), 0, .8);
        Assert.InRange(samples[..3].Max(), 0, .001);
        Assert.InRange(samples[^Millisecond..].Max(), 0, .001);
    }
}
