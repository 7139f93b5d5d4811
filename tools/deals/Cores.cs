namespace Quillmere.Deals;

static class Cores
{
    /// <summary>One search for each core and no more, since every thread keeps its own search tables.</summary>
    public static ParallelOptions All { get; } = new() { MaxDegreeOfParallelism = Environment.ProcessorCount };
}
