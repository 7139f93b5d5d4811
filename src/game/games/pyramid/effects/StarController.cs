/*
 * Keeps a burst of stars going from a pool that is built once. Show puts the whole pool into the
 * reserve queue and launches 41 stars, which leaves nine waiting. A star whose flight ends calls
 * HideOne, which queues it again and launches the one at the front, so the number in flight stays
 * level.
 */
namespace Quillmere.Games.Pyramid;

/// <summary>A burst of stars that goes on for as long as it is shown: for each that lands, one from the reserve flies.</summary>
public sealed class StarController : Node
{
    const int PoolSize = 50, StarsInFlight = 41, StarSprites = 8;
    const float minFlyTime = 0.8f, maxFlyTime = 1.5f, MinRotate = 50, MaxRotate = 300;
    const float MinScale = 0.8f, MaxScale = 2, Spread = 100;

    readonly StarElement[] StarList;
    readonly Queue<StarElement> UnUseList = new(PoolSize);
    Vector2 startPosition;

    public StarController() => StarList = [.. Enumerable.Range(0, PoolSize).Select(_ => Add(new StarElement(HideOne)))];

    public void Show(Vector2 position)
    {
        (Active, startPosition) = (true, position);
        // Emptied first, because a star that was queued twice could be launched again in
        // mid-flight.
        UnUseList.Clear();
        foreach (var star in StarList)
            UnUseList.Enqueue(star.Hidden());
        for (var launched = 0; launched < StarsInFlight; launched++)
            ProductOne();
    }

    public void Hide() => Active = false;

    void HideOne(StarElement star)
    {
        // Queued before the next is taken, so that there is always one to take; it then waits
        // behind those already in the reserve.
        UnUseList.Enqueue(star);
        ProductOne();
    }

    void ProductOne() => SetOneStar(UnUseList.Dequeue());

    void SetOneStar(StarElement star)
    {
        var random = Run.Random;
        // Next gives 0 to 7, so the pictures are star1 to star8.
        star.Sprite = ResourceLoadHelper.GameScreen($"star{random.Next(StarSprites) + 1}");
        star.SetNativeSize();
        star.Scale = new(random.Range(MinScale, MaxScale));
        star.Init(
            startPosition + Vector2.UnitX * random.Range(-Spread, Spread),
            direction: new(random.Range(-1, 1), random.Range(-1, 1)),
            rotate: random.Range(MinRotate, MaxRotate),
            time: random.Range(minFlyTime, maxFlyTime));
    }
}
