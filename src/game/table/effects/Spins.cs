namespace Quillmere.Table;

/// <summary>Spins its node. Turning about the x or y axis shows on a flat screen as narrowing.</summary>
public class RotateXYZ(Vector3 RotateV3, float Speed = 200f) : Behaviour
{
    Vector3 angle;

    protected override void Start() => angle.Z = Node.Rotation;

    protected override void Update()
    {
        Run.RequestFrameIn(0);
        angle += RotateV3 * Speed * Run.DeltaTime;
        Node.Scale = new(float.CosPi(angle.Y / 180), float.CosPi(angle.X / 180));
        Node.Rotation = angle.Z;
    }
}

/// <summary>Spins its node like a coin on its edge.</summary>
public sealed class Rotate() : RotateXYZ(Vector3.UnitY, Speed: 100f);
