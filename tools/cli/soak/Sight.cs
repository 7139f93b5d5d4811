using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;
using Quillmere.Desktop;

namespace Quillmere.Tools;

/// <summary>Quick looks at a driven game, for use after every action.</summary>
static class Sight
{
    extension(GameDriver game)
    {
        public BasePage? OpenPage => game.Run.Find<BasePage>();

        /// <summary>The panels that are open, the menu among them, back to front.</summary>
        public IEnumerable<BasePanel> Panels => game.Run.Root.Children.OfType<BasePanel>().Where(panel => panel.IsShown);

        /// <summary>The video or dialog that lies over the menu or the table.</summary>
        public Node? Cover => (Node?)game.Run.Find<HouseVideo>() ?? game.Panels.LastOrDefault(panel => panel is not MenuScene);

        /// <summary>Whether a press on the middle of a node would reach it.</summary>
        public bool Reaches(Node node)
        {
            var hit = game.Run.Root.HitTest(node.WorldBounds.Center);
            while (hit is not null && hit != node)
                hit = hit.Parent;
            return hit == node;
        }
    }
}
