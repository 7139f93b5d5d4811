/*
 * Gives the shared new-game panel Spider's prefab and a shownY of 170.
 */
using Quillmere.UI;

namespace Quillmere.Games.Spider;

[Template("Prefabs/SpiderNewGamePanel")]
public sealed class SpiderNewGamePanel() : NewGamePanel(shownY: 170, WinnableDeal);
