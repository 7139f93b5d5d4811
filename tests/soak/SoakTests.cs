using Quillmere.Tools;

namespace Quillmere.Tests;

public class SoakTests
{
    [Fact]
    public void AShortSoakWinsGamesSurvivesDamageAndBreaksNothing()
    {
        Coverage coverage = new();
        var failures = Enumerable.Range(1, 8).Select(seed => Episode.Play(seed, coverage)).OfType<string>().ToList();
        Assert.True(failures is [], string.Join("\n\n", failures));
        Assert.All(["wins", "tables resumed", "damage"], topic => Assert.NotEmpty(coverage.Seen(topic)));
    }

    [Fact]
    public void AnEpisodeIsTheSameEveryTime()
    {
        Coverage first = new(), second = new();
        Episode.Play(seed: 12, first);
        Episode.Play(seed: 12, second);
        Assert.Equal($"{first}", $"{second}");
    }

    [Fact]
    public void KillingTheProgramWhileItSavesCostsNothing()
    {
        using KillTrial trial = new();
        for (var kill = 0; kill < 3; kill++)
            trial.KillWhileSaving();
    }
}
