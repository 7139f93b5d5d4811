namespace Quillmere.Art.Cards;

/// <summary>The colours that a royal family wears.</summary>
public sealed record Costume(SKColor Robe, SKColor Tunic, SKColor Hair)
{
    public SKColor Gold { get; init; } = 0xFFF2B632;
    public SKColor Linen { get; init; } = 0xFFFFFDF7;
    public SKColor Skin { get; init; } = 0xFFFBDDC0;
    public SKColor Outline { get; init; } = 0xFF262334;

    /// <summary>An emblem of radius 10 that takes the place of the usual flower, sceptre head and crown jewel.</summary>
    public Action<Pen>? Emblem { get; init; }

    /// <summary>Red suits dress in red and black suits in cool colours, so that a figure never belies its suit.</summary>
    public static Costume Of(Suit suit) => suit switch
    {
        Suit.Spade => new(0xFF24447F, 0xFF5C9BD6, 0xFF4B3A42),
        Suit.Heart => new(0xFFC8202F, 0xFF27447A, 0xFFE9B04E),
        Suit.Club => new(0xFF1D5A56, 0xFF2C3A55, 0xFF8A5532),
        _ => new(0xFFD63A2A, 0xFF7C1D3B, 0xFFB9582B),
    };
}
