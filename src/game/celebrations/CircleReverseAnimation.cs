namespace Quillmere.Celebrations;

/// <summary>The wheel laid the other way round, which twists its cards, and growing out of the window.</summary>
public sealed class CircleReverseAnimation : CircleAnimation
{
    protected override float FinalScale => 8;

    protected override Vector2 PlaceAt(float degrees) => Dial(R, degrees);
}
