/*
 * Gathers the scenery builders into four groups, each handing the studio it is given to its
 * builders in turn.
 */
namespace Quillmere.Art.Scenery;

/// <summary>Every picture that is not a card.</summary>
public static class SceneryGroups
{
    public static void Interface(Studio studio)
    {
        Icons.Build(studio);
        Controls.Build(studio);
        Rewards.Build(studio);
        Trophies.Build(studio);
        MenuArt.Build(studio);
        DialogArt.Build(studio);
        // Quill offers a painter rather than a Build method, so the icon's name and size are
        // settled here.
        studio.Draw($"{Folders.Ui}/window_icon", 256, 256, Quill.WindowIcon);
    }

    public static void Table(Studio studio)
    {
        TableMarks.Build(studio);
        Effects.Build(studio);
    }

    public static void Rules(Studio studio) => RulesPages.Build(studio);

    public static void Backgrounds(Studio studio)
    {
        Felt.Build(studio);
        Tables.Build(studio);
    }
}
