using System.Collections.Concurrent;

namespace Quillmere.Tools;

/// <summary>Counts what a soak got to do and see, from any thread.</summary>
public sealed class Coverage
{
    readonly ConcurrentDictionary<(string Topic, string Name), int> counts = [];

    public void Count(string topic, object name, int times = 1) =>
        counts.AddOrUpdate((topic, $"{name}"), times, (_, count) => count + times);

    /// <summary>The different things that were counted under a topic.</summary>
    public IEnumerable<string> Seen(string topic) => counts.Keys.Where(key => key.Topic == topic).Select(key => key.Name);

    public override string ToString() => string.Join('\n',
        from entry in counts
        orderby entry.Key
        group entry by entry.Key.Topic into topic
        let items = topic.Select(entry => $"{entry.Key.Name} {entry.Value}")
        select $"{topic.Key} ({topic.Sum(entry => entry.Value)}): {string.Join(", ", items)}");
}
