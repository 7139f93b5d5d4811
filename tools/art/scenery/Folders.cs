/*
 * Names the output folders that the builders put in front of sprite names, so changing a value
 * moves where those sprites are written. Table is nested under Screen and follows it.
 */
namespace Quillmere.Art.Scenery;

static class Folders
{
    public const string Screen = "Textures/GameScreen";
    public const string Table = Screen + "/GamePage_Solitaire";
    public const string Ui = "Textures/Ui";
    public const string Setting = "Textures/Setting";
    public const string Menu = "Textures/Menu";
    public const string Daily = "Textures/DailyChallenge";
    public const string GameOver = "Textures/GameOver";
    public const string Quit = "Textures/QuitScreen";
    public const string Rules = "Textures/Rules";
}
