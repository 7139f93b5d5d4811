using System.Globalization;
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

    public Text scoreValueNumber { get; }
    public Text clockValueNumber { get; }
    public Text stepCountsNumber { get; }

    public void Show(int score, int seconds, int moves)
    {
        scoreValueNumber.Value = score.ToString(CultureInfo.InvariantCulture);
        clockValueNumber.Value = AppGameHelper.CaculateTime(seconds, false);
        stepCountsNumber.Value = moves.ToString(CultureInfo.InvariantCulture);
    }

    Text AddFigure(string captionKey, float x)
    {
        Add(Style.Label(Texts.UI(captionKey), TypeSize.Caption, Palette.Mist).Aligned(Anchor.Right)
            .At(x - 38, -1).Sized(64, BarHeight));
        return Add(Style.Strong("", TypeSize.Small, Color.White).Aligned(Anchor.Left).At(x + 42, 0).Sized(80, BarHeight));
    }
}
