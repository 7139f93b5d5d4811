/*
 * Binds the shared new-game panel to Klondike's prefab, with its own shownY and WinnableDeal.
 */
using Quillmere.UI;

namespace Quillmere.Games.Klondike;

[Template("Prefabs/SolitaireNewGamePanel")]
public sealed class SolitaireNewGamePanel() : NewGamePanel(shownY: 220, WinnableDeal);
