using System.Text;
using Quillmere.Content;

namespace Quillmere.Driver;

/// <summary>The web as it is offline, each answer arriving a fixed number of frames after its request.</summary>
public sealed class FakeWeb(IClock clock) : IHttpClient
{
    const int DelayFrames = 3;

    sealed record Request(string Url, int MaxBytes, long DueFrame, TaskCompletionSource<WebResponse> Answer);

    static readonly BuiltInHost BuiltIn = new(AssetFolder.Shipped.Root);

    readonly OfflineWeb offline = new(BuiltIn, clock);
    readonly List<Request> waiting = [];
    long frame;

    /// <summary>Every address asked for so far.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>Answers an address in the host's place, or leaves it to the host by giving null.</summary>
    public Func<string, WebResponse?>? Stub { get; set; }

    /// <summary>The addresses whose answers are kept back, for as long as this says so.</summary>
    public Func<string, bool>? Hold { get; set; }

    /// <summary>Changes the body of every answer on its way.</summary>
    public Func<byte[], byte[]>? Tamper { get; set; }

    /// <summary>
    /// The addresses on this machine whose answers come whenever their host gives them, however many frames pass
    /// meanwhile; the game is otherwise held until such a host has answered.
    /// </summary>
    public Func<string, bool>? Unhurried { get; set; }

    /// <summary>Every request fails.</summary>
    public bool IsDown { get; set; }

    /// <summary>The host offers the shipped themes. Off unless asked for, as checking all their pictures is slow.</summary>
    public bool HasThemes { get; set; }

    internal bool IsAnswering => waiting.Exists(request => !IsHeld(request));

    /// <summary>An address that is only a path is the built-in host's, as in the program.</summary>
    public bool IsLocal(string url) => !Network.IsWebAddress(url);

    public Task<WebResponse> Get(string url, int maxBytes)
    {
        Requests.Add(url);
        if (Unhurried?.Invoke(url) ?? false)
            return new Network().Get(url, maxBytes);
        waiting.Add(new(url, maxBytes, frame + DelayFrames, new()));
        return waiting[^1].Answer.Task;
    }

    /// <summary>Answers every request for a winnable deal with this text.</summary>
    public void ServeDeal(string text) =>
        Stub = url => url.StartsWith("/data", StringComparison.Ordinal) ? new(200, Encoding.UTF8.GetBytes(text)) : null;

    internal void Step()
    {
        frame++;
        while (waiting.Count > 0 && waiting.Find(request => request.DueFrame <= frame && !IsHeld(request)) is { } due)
        {
            waiting.Remove(due);
            var answer = Answer(due.Url, due.MaxBytes);
            due.Answer.SetResult(Tamper is null ? answer : answer with { Body = Tamper(answer.Body) });
        }
    }

    internal void DropRequests() => waiting.Clear();

    bool IsHeld(Request request) => Hold?.Invoke(request.Url) ?? false;

    WebResponse Answer(string url, int maxBytes)
    {
        if (IsDown)
            return WebResponse.NetworkError;
        if (Stub?.Invoke(url) is { } stubbed)
            return maxBytes > 0 && stubbed.Body.Length > maxBytes ? WebResponse.NetworkError : stubbed;
        if (!HasThemes && url.StartsWith(ThemeManager.HostFolder, StringComparison.Ordinal))
            return new(404, []);
        // A host on this machine is really asked, so a test can serve content of its own.
        var isLocal = Network.IsWebAddress(url) && new Uri(url).IsLoopback;
        return isLocal ? new Network().Get(url, maxBytes).Result : offline.Answer(url, maxBytes);
    }
}
