/*
 * Supplies the texts and pictures of a card for one game and makes the views that show it
 * clickable. Register leads each view's click to Open, through a button's own handler or an
 * attached Link, and Dispose destroys the Links that were gathered.
 */
using Quillmere.Services;
using Quillmere.UI;

namespace Quillmere.Desktop;

/// <summary>A native ad for one game's daily challenge. Clicking it opens that game's calendar.</summary>
sealed class HouseCard(GameType game) : INativeAd
{
    readonly List<Behaviour> links = [];

    public string Headline => Texts.UI($"Ad.Card.{game}");
    public string Body => Texts.UI("Ad.Card.Body");
    public string CallToAction => Texts.UI("Ad.Card.Play");
    public string Advertiser => AppConfig.AppSymbol;
    /// <summary>
    /// The pictures count from 1, so the game whose value is 0 takes "item1b".
    /// </summary>
    public Sprite? Icon => ResourceLoadHelper.GetSpriteByName("Menu", $"item{(int)game + 1}b");
    public Sprite? AdChoicesLogo => null;

    /// <summary>
    /// Empty rather than null when the picture isn't found.
    /// </summary>
    public IReadOnlyList<Sprite> Images =>
        ResourceLoadHelper.GetSpriteByName("QuitScreen", "farewell") is { } image ? [image] : [];

    public void Register(NativeAsset asset, Node view)
    {
        // The assignment replaces any handler that the button had.
        if (view is Button button)
            button.Clicked = Open;
        else
            links.Add(view.Attach(new Link(Open)));
    }

    public void Dispose() => links.ForEach(link => link.Destroy());

    void Open()
    {
        // There may be no quit panel, and then the calendar opens directly.
        QuitPanel.Instance?.Hide();
        AppGameRoot.Instance.OnClickDaily(game);
    }

    sealed class Link(Action clicked) : Behaviour, IPressHandler
    {
        void IPressHandler.OnClick(Pointer pointer) => clicked();
    }
}
