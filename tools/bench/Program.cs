/*
 * Runs the one measurement that the command-line words name, on the bare floor window or on the
 * game opened over a data folder. Its first output line marks the runtime as ready, before any
 * window is made, and later moments of a launch may follow. The JSON comes last, so whoever reads
 * the output must tell the two kinds of line apart.
 */
using Quillmere.Bench;

// One measurement a process, so that each starts as cold as a player's launch. The result is a line of JSON.
Stage.Say(Stage.RuntimeReady);
try
{
    // Each pattern fits only an exact number of words, so "same look" has to arrive as a single
    // argument. A number or enum name that doesn't parse throws here, and ends in the catch below.
    var result = args switch
    {
        ["floor", "launch", var sprites] => Floor.Launch(int.Parse(sprites)),
        ["floor", "frames", var sprites, var frames] => Floor.Frames(int.Parse(sprites), int.Parse(frames)),
        ["floor", "launch-cpu"] => QuietFloor.LaunchCpu(),
        ["floor", "idle", var seconds] => QuietFloor.Idle(double.Parse(seconds)),
        ["floor", "bare"] => Floor.Bare(),
        ["game", var data, "launch"] => Stage.Open(data).Launch(),
        ["game", var data, "open", var type] => Stage.Open(data).OpenTable(Enum.Parse<GameType>(type)),
        ["game", var data, "drag", var frames] => Stage.Open(data).Drag(int.Parse(frames)),
        ["game", var data, "show", var show] => Stage.Open(data).Show(Enum.Parse<Quillmere.Celebrations.Celebration>(show)),
        ["game", var data, "still", var seconds] => Stage.Open(data).Still(double.Parse(seconds)),
        ["game", var data, "deals", var count] => Stage.Open(data).Deals(int.Parse(count)),
        ["game", var data, "launch-cpu"] => Stage.Open(data).LaunchCpu(),
        ["game", var data, "idle", var where, var seconds] => Stage.Open(data).Idle(where, double.Parse(seconds)),
        ["game", var data, "deals", var count, "same look"] => Stage.Open(data).Deals(int.Parse(count), changingLooks: false),
        ["game", var data, "deal", var count] => Stage.Open(data).DealCost(int.Parse(count)),
        ["game", var data, "collection"] => Stage.Open(data).Collection(),
        _ => throw new ArgumentException($"Unknown measurement: {string.Join(' ', args)}"),
    };
    Console.WriteLine(result.ToJson());
    return 0;
}
catch (Exception exception)
{
    Console.Error.WriteLine($"quillmere-bench: {exception}");
    return 1;
}
