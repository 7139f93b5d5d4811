namespace Quillmere.Table;

/// <summary>Bobs its node about a height.</summary>
public sealed class UpAndDownEffect : Behaviour
{
    float originY, speed = 100f, reach = 100f;
    int yDir = 1;

    public void Intial(Vector2 origin, float ySpeed, float yShiftSet, int direction) =>
        (originY, speed, reach, yDir) = (origin.Y, ySpeed, yShiftSet, direction == -1 ? -1 : 1);

    protected override void Update()
    {
        if ((Node.Y - originY) * yDir < reach)
            Node.Y += yDir * speed * Run.DeltaTime;
        else
            yDir = -yDir;
    }
}
