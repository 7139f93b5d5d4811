using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Bench;

/// <summary>What one measurement found: named figures, in milliseconds, bytes or per cent as their names say.</summary>
public sealed partial class Measures : Dictionary<string, double>
{
    public string ToJson() => JsonSerializer.Serialize(this, FiguresJson.Default.DictionaryStringDouble);

    /// <summary>The median and 99th percentile of frame times, under a prefix.</summary>
    public Measures AddFrames(string prefix, IReadOnlyList<double> milliseconds)
    {
        if (milliseconds.Count == 0)
            throw new InvalidOperationException($"No frame was measured for {prefix}.");
        double[] sorted = [.. milliseconds.Order()];
        this[$"{prefix}.median"] = sorted[sorted.Length / 2];
        this[$"{prefix}.p99"] = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        this[$"{prefix}.frames"] = sorted.Length;
        return this;
    }

    /// <summary>The processor time that every thread of this process has taken, in milliseconds, as the system counts it.</summary>
    public static double ProcessorMilliseconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>The share of a core, in per cent, that the process has taken since the processor time given, over a span.</summary>
    public static double CoreShare(double busySince, double milliseconds) =>
        100 * (ProcessorMilliseconds() - busySince) / milliseconds;

    /// <summary>The resident memory of this process, in megabytes.</summary>
    public static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64 / 1048576.0;
    }

    [JsonSerializable(typeof(Dictionary<string, double>))]
    sealed partial class FiguresJson : JsonSerializerContext;
}
