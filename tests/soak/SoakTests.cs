/*
 * Plays whole games from seeds and fails when an episode reports something wrong. Episode.Play
 * returns a text for a failure and notes what it met in a Coverage, which the tests then question
 * so that a run that never reached the interesting cases cannot pass. The last two tests kill a
 * running game through trial objects.
 */
using Quillmere.Tools;

namespace Quillmere.Tests;

public class SoakTests
{
    [Fact]
    public void AShortSoakWinsGamesSurvivesDamageAndBreaksNothing()
    {
        Coverage coverage = new();
        // OfType drops the nulls of episodes that went well, and ToList makes them play now,
        // before the coverage is read.
        var failures = Enumerable.Range(1, 8).Select(seed => Episode.Play(seed, coverage)).OfType<string>().ToList();
        Assert.True(failures is [], string.Join("\n\n", failures));
        Assert.All(["wins", "tables resumed", "damage"], topic => Assert.NotEmpty(coverage.Seen(topic)));
    }

    [Fact]
    public void AShortSoakWhoseEveryFrameIsCheckedPaintsTrueInEveryGame()
    {
        Coverage coverage = new();
        var differences = Directory.CreateTempSubdirectory("quillmere-").FullName;
        var failures = Enumerable.Range(1, 4).AsParallel()
            .Select(seed => Episode.Play(seed, coverage, new(differences), length: 150)).OfType<string>().ToList();
        Assert.True(failures is [], string.Join("\n\n", failures));
        Assert.Equal(4, coverage.Seen("playable at the end").Count());
        Assert.NotEmpty(coverage.Seen("pictures"));
        // Reached only when the checks above pass, so the pictures of a failed run stay on disk to
        // be looked at.
        Directory.Delete(differences, recursive: true);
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
    public void AGameKilledInPlayComesBackAsItStoodInTheLastSecond()
    {
        PlayKillTrial trial = new();
        var killed = 0;
        // An episode may end before its kill comes, on a quick machine.
        for (var seed = 1; killed < 2 && seed < 12; seed++)
            killed += seed % Episode.HostileEvery != 0 && trial.Kill(seed) ? 1 : 0;
        Assert.Equal(2, killed);
    }

    [Fact]
    public void KillingTheProgramWhileItSavesCostsNothing()
    {
        using KillTrial trial = new();
        for (var kill = 0; kill < 3; kill++)
            trial.KillWhileSaving();
    }
}
