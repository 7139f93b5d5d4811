namespace Quillmere.UI;

/// <summary>The mark of a completed challenge: gold with a ruby when it was won on its own day, plain silver when later.</summary>
public sealed class Crown : Image
{
    public Crown(bool onTheDay) : base(Picture(onTheDay ? "crown" : "crown_late"))
    {
        if (onTheDay)
            Add(new Image(Picture("ruby")).Named("Ruby").At(0, -18));
    }

    static Sprite? Picture(string name) => ResourceLoadHelper.GetSpriteByName("DailyChallenge", name);
}
