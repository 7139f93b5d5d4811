namespace Quillmere.Table;

/// <summary>Plays a row of sprites back and forth on an image, resting at each turn.</summary>
public sealed class FrameReverseImage(Image CurImage, IReadOnlyList<Sprite> SpriteList, float FramePerTime = 0.04f) : Behaviour
{
    const int RestFrames = 4;

    int index, Direction = -1, EndDirection = 1;
    float timeDelay;

    /// <summary>How much longer the sequence may turn at its end; null for ever.</summary>
    float? LoopTime;

    public bool IsEffect { get; private set; }

    public void Intial(int startIndex, int direction, int endDirection) =>
        (index, Direction, EndDirection, timeDelay, IsEffect) = (startIndex, direction, endDirection, FramePerTime, false);

    public void EffectStart() => (IsEffect, LoopTime) = (true, null);

    /// <summary>Stops at the first end that is reached, after a short while, going in the end direction.</summary>
    public void EffectEnd() => LoopTime = RestFrames * FramePerTime;

    protected override void Update()
    {
        if (!IsEffect || SpriteList.Count == 0)
            return;
        LoopTime -= Run.DeltaTime;
        Run.RequestFrameIn(Math.Max(0, timeDelay -= Run.DeltaTime));
        if (timeDelay > 0)
            return;
        timeDelay = FramePerTime;
        if (index + Direction < 0 || index + Direction >= SpriteList.Count)
        {
            timeDelay *= RestFrames;
            IsEffect = !(LoopTime <= 0 && Direction == EndDirection);
            Direction = IsEffect ? -Direction : Direction;
        }
        index = Math.Clamp(index + Direction, 0, SpriteList.Count - 1);
        CurImage.Sprite = SpriteList[index];
    }
}
