/*
 * Derives a game's text key and menu sprite names from its enum value; value 0 picks "item1" and
 * the badge "item1b".
 */
namespace Quillmere.UI;

/// <summary>How each game is presented to the player.</summary>
public static class GameLooks
{
    public static string Title(this GameType type) => Texts.UI($"Game.{type}");

    public static Sprite? Tile(this GameType type) => ResourceLoadHelper.GetSpriteByName("Menu", $"item{(int)type + 1}");

    public static Sprite? Badge(this GameType type) => ResourceLoadHelper.GetSpriteByName("Menu", $"item{(int)type + 1}b");
}
