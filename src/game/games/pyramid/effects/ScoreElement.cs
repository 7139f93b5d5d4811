/*
 * Shows each score as a picture that rises and fades, taking images in turn from a fixed ring, so
 * that a seventh score reuses the first image.
 */
using System.Globalization;

namespace Quillmere.Games.Pyramid;

/// <summary>The numbers that rise from the table where points were scored.</summary>
public sealed class ScoreElement : Node
{
    const int PoolSize = 6;
    const float RiseTime = 1f, FadeTime = 0.5f, StartHeight = 20, EndHeight = 120;

    readonly Image[] ScoreImageList;
    int currentIndex;

    public ScoreElement() => ScoreImageList = [.. Enumerable.Range(0, PoolSize).Select(_ => Add(new Image()))];

    public void StartEffect(int score, Vector2 position)
    {
        var image = ScoreImageList[currentIndex];
        currentIndex = (currentIndex + 1) % PoolSize;
        // Stops the tweens of an earlier score, which could otherwise go on moving and fading the
        // reused image.
        image.KillTweens();
        image.Name = score.ToString(CultureInfo.InvariantCulture);
        image.Sprite = ResourceLoadHelper.GameScreen(image.Name);
        image.SetNativeSize();
        image.Alpha = 1;
        image.Position = position + Vector2.UnitY * StartHeight;
        image.MoveYTo(position.Y + EndHeight, RiseTime);
        // The fade starts at 0.5 seconds and ends together with the rise, at 1 second.
        image.FadeTo(0, FadeTime).After(RiseTime - FadeTime);
    }
}
