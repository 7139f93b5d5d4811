/*
 * Gives the shared rules panel Pyramid's template and adds no behaviour.
 */
using Quillmere.UI;

namespace Quillmere.Games.Pyramid;

[Template("Prefabs/PyramidRulesPanel")]
public sealed class PyramidRulesPanel : RulesPanel;
