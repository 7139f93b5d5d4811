namespace Quillmere.Platform;

/// <summary>An event whose subscriptions end with their owners, and whose handlers may subscribe and unsubscribe.</summary>
public sealed class Signal
{
    readonly List<(SceneObject Owner, Action Handler)> subscriptions = [];

    /// <summary>Subscribing the same handler twice is the same as once.</summary>
    public void Subscribe(SceneObject owner, Action handler)
    {
        subscriptions.RemoveAll(entry => entry.Owner.IsDestroyed || entry.Handler == handler);
        subscriptions.Add((owner, handler));
    }

    public void Unsubscribe(Action handler) => subscriptions.RemoveAll(entry => entry.Handler == handler);

    public void Raise()
    {
        foreach (var entry in subscriptions.ToArray())
        {
            if (!entry.Owner.IsDestroyed && subscriptions.Contains(entry))
                entry.Owner.Run.Guard(entry.Handler);
        }
    }
}
