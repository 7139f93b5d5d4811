using Quillmere.App;

namespace Quillmere.Tests;

public class TemplateListTests
{
    /// <summary>The game lists its templates by hand, so a new panel that nobody listed would be missing in play.</summary>
    [Fact]
    public void EveryMarkedClassOfTheGameIsListed() =>
        Assert.Equal(RunTest.TemplatesIn(typeof(AppGameRoot).Assembly).Paths.Order(), AppGameRoot.Templates.Paths.Order());
}
