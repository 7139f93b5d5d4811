using Quillmere.Services;

namespace Quillmere.App;

/// <summary>Answers the back key; true passes it on to the entry below.</summary>
public delegate bool BackKeyPressed(string key);

/// <param name="TimeScale">The global time scale while this entry is on top.</param>
public sealed record BackKeyDelegate(string Key, BackKeyPressed Func, float TimeScale);

/// <summary>The stack of screens and panels that want the back key, newest on top.</summary>
public sealed class BackKeyManager : Node
{
    readonly List<BackKeyDelegate> stack = [];
    int identity;

    public static BackKeyManager Init => Run.Current.Get<BackKeyManager>();

    public bool BackKeyEnable { get; set; } = true;
    public IReadOnlyList<BackKeyDelegate> Stack => stack;

    /// <summary>Pushes a handler and gives its name, which is made up when <paramref name="key"/> is empty.</summary>
    public string Register(string? key, BackKeyPressed func, float timeScale = 1f)
    {
        if (string.IsNullOrEmpty(key))
            key = $"DefaultName{identity++}";
        if (GetDelegateFromKey(key) is not null)
            throw new InvalidOperationException(key);
        stack.Add(new(key, func, timeScale));
        SetTimeScale();
        return key;
    }

    public void UnRegister(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return;
        stack.RemoveAll(entry => entry.Key == key);
        SetTimeScale();
    }

    public BackKeyDelegate? GetDelegateFromKey(string key) => stack.Find(entry => entry.Key == key);

    public void SetTimeScale()
    {
        if (stack.Count > 0)
            Run.TimeScale = stack[^1].TimeScale;
    }

    protected override void Update()
    {
        if (!Run.Input.BackReleased || !BackKeyEnable || AdmobHelper.Init.IsFullVisible)
            return;
        // Handlers open and close panels, so walk a copy and skip the entries that have gone meanwhile.
        foreach (var entry in Enumerable.Reverse(stack).ToArray())
        {
            if (stack.Contains(entry) && !entry.Func(entry.Key))
                return;
        }
    }
}
