/*
 * Sets up the shared new-game panel with Pyramid's template and position.
 */
using Quillmere.UI;

namespace Quillmere.Games.Pyramid;

[Template("Prefabs/PyramidNewGamePanel")]
public sealed class PyramidNewGamePanel() : NewGamePanel(shownY: 220, WinnableDeal);
