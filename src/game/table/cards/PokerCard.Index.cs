using Quillmere.UI;

namespace Quillmere.Table;

public sealed partial class PokerCard
{
    /// <summary>How far down the face its own rank and suit reach, on a card of the big size.</summary>
    const float FaceIndexDepth = 36;

    /// <summary>The least strip that a rank can be read from; a thinner one shows the face as it is.</summary>
    const float LeastStrip = 7;

    const float StripInset = 1.5f, StripGap = 2;

    static readonly Color Paper = Color.Bytes(251, 248, 241), Red = Color.Bytes(200, 32, 47), Black = Color.Bytes(27, 31, 39);

    Image? strip;
    Text? stripRank;
    Image? stripSuit;
    float exposed = float.MaxValue;

    /// <summary>
    /// Says how much of the face, from its top edge, the next card of its pile leaves in sight. Where that is too little
    /// for the face's own rank and suit, as in a squeezed column, a smaller rank and suit fill the strip that shows.
    /// </summary>
    public void ShowExposedTop(float height)
    {
        exposed = height;
        RefreshStrip();
    }

    void RefreshStrip()
    {
        var depth = FaceIndexDepth * Height / BigSize.Y;
        var show = !IsBack && exposed < depth && exposed >= LeastStrip;
        if (!show)
        {
            strip?.Active = false;
            return;
        }
        strip ??= BuildStrip();
        strip.Active = true;
        var (rank, suit, height) = (stripRank!, stripSuit!, exposed - StripInset);
        strip.Across(top: StripInset, height, margin: StripInset);
        rank.Sized(Width / 2, height).At(Anchor.Left, 3 + Width / 4, 0);
        rank.FontSize = height;
        var pip = height * 0.72f;
        suit.Sized(pip, pip).At(Anchor.Left, 3 + rank.PreferredSize.X + StripGap + pip / 2, 0);
        TintStrip();
    }

    Image BuildStrip()
    {
        var band = CardBgSprite.Add(Style.Plate(Paper, 4));
        var rank = Card.Number switch { Card.Ace => "A", 11 => "J", 12 => "Q", Card.King => "K", var number => $"{number}" };
        stripRank = band.Add(new Text(rank) { Bold = true, Alignment = Anchor.Left });
        stripSuit = band.Add(new Image(ResourceLoadHelper.GameScreen($"pip_{CardSuit.ToString().ToLowerInvariant()}")));
        return band;
    }

    /// <summary>The strip greys with the face that it lies on.</summary>
    void TintStrip()
    {
        if (strip is null)
            return;
        var ink = SuitColor == SuitColor.Red ? Red : Black;
        strip.Color = Paper * CardBgSprite.Color;
        stripRank!.Color = stripSuit!.Color = ink * CardBgSprite.Color;
    }
}
