using Quillmere.UI;

namespace Quillmere.Table;

/// <summary>The score, clock and moves at the top of a game.</summary>
public sealed class StatusBar : Node
{
    const float FigurePitch = 162, BarHeight = 40;

    public StatusBar()
    {
        Add(Style.Plate(Palette.Shade, BarHeight / 2).Sized(500, BarHeight));
        scoreValueNumber = AddFigure("Play.Score", -FigurePitch);
        clockValueNumber = AddFigure("Play.Time", 0);
        stepCountsNumber = AddFigure("Play.Moves", FigurePitch);
    }

    // They change every second and with every move, so they are drawn from digits that every value shares.
    public Readout scoreValueNumber { get; }
    public Readout clockValueNumber { get; }
    public Readout stepCountsNumber { get; }

    public void Show(int score, int seconds, int moves)
    {
        scoreValueNumber.Write(score);
        Span<char> clock = stackalloc char[AppGameHelper.ClockLength];
        clockValueNumber.Write(clock[..AppGameHelper.WriteTime(clock, seconds, false)]);
        stepCountsNumber.Write(moves);
    }

    Readout AddFigure(string captionKey, float x)
    {
        Add(Style.Label(Texts.UI(captionKey), TypeSize.Caption, Palette.Mist).Aligned(Anchor.Right)
            .At(x - 38, -1).Sized(64, BarHeight));
        return Add(new Readout(TypeSize.Small) { Bold = true, Alignment = Anchor.Left }.At(x + 42, 0).Sized(80, BarHeight));
    }
}
