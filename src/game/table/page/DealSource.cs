using System.Globalization;

namespace Quillmere.Table;

/// <summary>Where the winnable deals of one variant of a game are found.</summary>
/// <param name="UrlFormat">The host's address, with the variant as {0} and the deal's index as {1}.</param>
/// <param name="Folder">The resource folder of the built-in deals.</param>
/// <param name="Deck">The cards that every one of these deals must consist of.</param>
public sealed record DealSource(
    string UrlFormat, string Folder, int Variant, int ServerCount, int LocalCount, IReadOnlyList<Card> Deck)
{
    const int MaxDealBytes = 8 * 1024;

    public Task<WebResponse> Download(int index)
    {
        var url = string.Format(CultureInfo.InvariantCulture, UrlFormat, Variant, index);
        Debugger.Debug("Downloading the deal {0}", url);
        return Run.Current.Host.Http.Get(url, MaxDealBytes);
    }

    public List<CardsForRestart>? BuiltIn(int index)
    {
        var path = $"{Folder}/{Variant}/{index}";
        Debugger.Debug("Reading the built-in deal {0}", path);
        return Read(Run.Current.Host.Assets.LoadText(path));
    }

    /// <summary>The cards of a deal text; null for anything that isn't exactly the deck.</summary>
    public List<CardsForRestart>? Read(string? text) =>
        CardsForRestart.ParseDeal(text ?? "") is { } cards && Card.AreExactly(cards.Select(entry => entry.Card), Deck)
            ? cards
            : null;
}
