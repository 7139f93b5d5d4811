namespace Quillmere.Table;

/// <summary>Destroys its node a while after it starts.</summary>
public sealed class AutoDestroyElement(float DestroyTime = 3f) : Behaviour
{
    protected override void Start() => Node.DestroyAfter(DestroyTime);
}
