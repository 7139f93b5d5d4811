/*
 * Moves the node at a steady speed between _yShiftSet above and below originY, setting off in the
 * direction of yDir.
 */
namespace Quillmere.Table;

/// <summary>Bobs its node about a height.</summary>
public sealed class UpAndDownEffect : Behaviour
{
    float originY, _ySpeed = 100f, _yShiftSet = 100f;
    int yDir = 1;

    public void Intial(Vector2 origin, float ySpeed, float yShiftSet, int yShiftDirection) =>
        (originY, _ySpeed, _yShiftSet, yDir) = (origin.Y, ySpeed, yShiftSet, yShiftDirection == -1 ? -1 : 1);

    protected override void Update()
    {
        Run.RequestFrameIn(0);
        // The factor yDir lets one test serve both ways: at -100 from the origin with yDir -1 it
        // gives 100.
        if ((Node.Y - originY) * yDir < _yShiftSet)
            Node.Y += yDir * _ySpeed * Run.DeltaTime;
        else
            yDir = -yDir;
    }
}
