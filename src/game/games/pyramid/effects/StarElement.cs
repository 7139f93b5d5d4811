namespace Quillmere.Games.Pyramid;

/// <summary>One spinning star of a burst. Its speed is in units a tick.</summary>
/// <param name="HideAction">Called when a flight ends.</param>
public sealed class StarElement(Action<StarElement> HideAction) : Image
{
    const float MinSpeed = 4, MaxSpeed = 6.5f, Slowing = 0.3f;

    Vector2 dirVector3;
    float Speed, RotateSpeed, flyTime;

    public void Init(Vector2 start, Vector2 direction, float rotate, float time)
    {
        (Active, Position, dirVector3, RotateSpeed, flyTime) = (true, start, direction, rotate, time);
        Speed = Run.Random.Range(MinSpeed, MaxSpeed);
        Rotation = Run.Random.Range(-180, 180);
    }

    protected override void Update()
    {
        Run.RequestFrameIn(0);
        if ((flyTime -= Run.DeltaTime) <= 0)
        {
            Active = false;
            HideAction(this);
            return;
        }
        Position += Speed * Run.Ticks * dirVector3;
        Speed -= Slowing * Run.DeltaTime;
        Rotation += RotateSpeed * Run.DeltaTime;
    }
}
