/*
 * Maps the name of each group to the method that builds it from a Studio. Creating the table
 * builds nothing: a group's work starts when its delegate is called, and names are matched by
 * exact case.
 */
namespace Quillmere.Art;

/// <summary>Everything that is generated, in groups that can be rebuilt alone.</summary>
public static class Catalogue
{
    public static IReadOnlyDictionary<string, Action<Studio>> Groups { get; } = new Dictionary<string, Action<Studio>>
    {
        ["svg"] = studio => studio.CompileSvgFolder(),
        ["cards"] = Cards.Deck.Build,
        ["themes"] = Themes.Collection.Build,
        ["interface"] = Scenery.SceneryGroups.Interface,
        ["table"] = Scenery.SceneryGroups.Table,
        ["backgrounds"] = Scenery.SceneryGroups.Backgrounds,
        ["rules"] = Scenery.SceneryGroups.Rules,
        ["sounds"] = Sounds.SoundBank.Build,
        ["fonts"] = ChineseFaces.Build,
    };
}
