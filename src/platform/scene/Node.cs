namespace Quillmere.Platform;

/// <summary>A rectangle in the scene's tree. Children are drawn in order, so the last is on top and is hit first.</summary>
public partial class Node : SceneObject
{
    readonly List<Node> children = [];
    readonly List<Behaviour> behaviours = [];

    public string Name { get => field ?? GetType().Name; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>A child of the root that survives scene loads.</summary>
    public bool IsPersistent { get; init; }

    /// <summary>Siblings of a higher order stay above those of a lower one, however they are rearranged.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            BringToFront();
        }
    }

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Run.HasNewcomers |= value;
            Run.Reshaped();
            Parent?.Invalidate();
        }
    } = true;

    public override bool IsAwake => Active && !IsDestroyed && (Parent?.IsAwake ?? this == Run.Root);

    /// <summary>Makes a node the topmost child, its position now counting from this one.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Release();
        child.Parent = this;
        Insert(child, children.Count);
        if (IsDestroyed)
            child.Destroy();
        Run.HasNewcomers = true;
        return child;
    }

    public T Attach<T>(T behaviour) where T : Behaviour
    {
        behaviour.Node = this;
        behaviours.Add(behaviour);
        Run.Reshaped();
        if (IsDestroyed)
            behaviour.Destroy();
        Run.HasNewcomers = true;
        return behaviour;
    }

    public void SetSiblingIndex(int index)
    {
        Parent?.children.Remove(this);
        Parent?.Insert(this, index);
    }

    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    public void SendToBack() => SetSiblingIndex(0);

    /// <summary>The child of a name, or the descendant at a path of names such as "Bottom/btnHint".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?.children.Find(child => !child.IsDestroyed && child.Name == name);
        return node;
    }

    /// <summary>Every living node below this one, in drawing order.</summary>
    public IEnumerable<Node> Descendants() =>
        children.Where(child => !child.IsDestroyed).SelectMany(child => child.Descendants().Prepend(child));

    public override void Destroy()
    {
        Invalidate();
        base.Destroy();
        foreach (var behaviour in behaviours)
            behaviour.Destroy();
        DestroyChildren();
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Behaviour behaviour)
    {
        behaviours.Remove(behaviour);
        Run.Reshaped();
    }

    internal override void Release()
    {
        Invalidate();
        Parent?.children.Remove(this);
        Parent = null;
        Run.Reshaped();
    }

    internal void GatherAwake(List<SceneObject> awake)
    {
        if (!Active || IsDestroyed)
            return;
        awake.Add(this);
        // By index: a frame walks the whole tree, and a list's enumerator costs more than the walk.
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].Enabled)
                awake.Add(behaviours[i]);
        }
        for (var i = 0; i < children.Count; i++)
            children[i].GatherAwake(awake);
    }

    void Insert(Node child, int index)
    {
        index = Math.Clamp(index, 0, children.Count);
        while (index > 0 && children[index - 1].SortingOrder > child.SortingOrder)
            index--;
        while (index < children.Count && children[index].SortingOrder < child.SortingOrder)
            index++;
        children.Insert(index, child);
        Run.Reshaped();
        child.Invalidate();
    }
}
