namespace Quillmere.UI;

/// <summary>The mark of a completed challenge: gold with a ruby when won on its own day, plain silver when later.</summary>
public sealed class Crown : Image
{
    public Crown(bool onTheDay) : base(ResourceLoadHelper.DailyChallenge(onTheDay ? "crown" : "crown_late"))
    {
        if (onTheDay)
            Add(new Image(ResourceLoadHelper.DailyChallenge("ruby")).Named("Ruby").At(0, -18));
    }
}
