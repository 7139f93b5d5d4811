/*
 * Binds the shared rules panel to Klondike's prefab, adding no behaviour.
 */
using Quillmere.UI;

namespace Quillmere.Games.Klondike;

[Template("Prefabs/SolitaireRulesPanel")]
public sealed class SolitaireRulesPanel : RulesPanel;
