using Quillmere.App;

namespace Quillmere.Tests;

/// <summary>The four games, for a test that each must pass alike.</summary>
public static class EveryGame
{
    public static TheoryData<GameType> Types => [.. Enum.GetValues<GameType>()];
}
