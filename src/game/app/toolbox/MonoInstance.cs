namespace Quillmere.App;

/// <summary>A node of which the newest is reached through <see cref="Instance"/>.</summary>
public abstract class MonoInstance<T> : Node where T : MonoInstance<T>
{
    protected MonoInstance() => Run.Keep((T)this);

    public static T? Instance => Run.Current.Find<T>();
}

/// <summary>A service that exists once and survives scene loads; a second copy destroys itself.</summary>
public abstract class MonoPermanentInstance<T> : Node where T : MonoPermanentInstance<T>
{
    protected MonoPermanentInstance()
    {
        IsPersistent = true;
        if (Instance is null)
            Run.Keep((T)this);
        else
            Destroy();
    }

    public static T? Instance => Run.Current.Find<T>();
}
