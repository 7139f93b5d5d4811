/*
 * Adds nothing to the shared rules panel but Spider's prefab path.
 */
using Quillmere.UI;

namespace Quillmere.Games.Spider;

[Template("Prefabs/SpiderRulesPanel")]
public sealed class SpiderRulesPanel : RulesPanel;
