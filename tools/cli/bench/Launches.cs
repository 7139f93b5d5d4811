namespace Quillmere.Tools;

/// <summary>The moments of a launch that the bench program tells of, in the order in which they come.</summary>
static class Launches
{
    public const string RuntimeReady = "runtime", GameReady = "window", Painted = "painted";

    public static readonly string[] Moments = [RuntimeReady, GameReady, Painted];
}
