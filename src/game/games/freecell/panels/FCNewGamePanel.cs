/*
 * Adds one entry to the shared new-game panel, which opens NumberPanel.
 */
using Quillmere.UI;

namespace Quillmere.Games.FreeCell;

[Template("Prefabs/FCNewGamePanel")]
public sealed class FCNewGamePanel()
    : NewGamePanel(shownY: 175, new("number", "NewGame.Number", _ => OpenPanel(NumberPanel.Path)));
