/*
 * Ties a scene object's waking and release to its node, telling the run when it is switched.
 */
namespace Quillmere.Platform;

/// <summary>A piece of logic that rides on a node and dies with it.</summary>
public abstract class Behaviour : SceneObject
{
    Node? node;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a node.");
        internal set => node = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
                Run.Reshaped();
            field = value;
            // Switching off leaves a flag that something else raised.
            Run.HasNewcomers |= value;
        }
    } = true;

    public override bool IsAwake => Enabled && !IsDestroyed && node is { IsAwake: true };

    /// <summary>
    /// Detaching doesn't clear the field, so Node still answers afterwards.
    /// </summary>
    internal override void Release() => node?.Detach(this);
}
