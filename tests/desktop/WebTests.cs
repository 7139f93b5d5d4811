/*
 * Tests how Network fetches over real loopback sockets, and how WebRouter answers from the
 * built-in OfflineWeb instead. Most tests start a Get without awaiting it, then let Reply accept
 * that connection and play the host byte by byte, so the request must be under way before Reply
 * can finish. The redirect test uses LoopbackServer hosts instead, and the last test uses the
 * listener only to show that nothing connected to it. A failed fetch shows as status 0 or
 * IsNetworkError.
 */
using System.Net.Sockets;
using System.Text;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

public sealed class WebTests : IDisposable
{
    /// <summary>
    /// Ends without the blank line that closes the headers, so each use adds its own headers and
    /// then "\r\n\r\n" or "\r\n".
    /// </summary>
    const string Head = "HTTP/1.1 200 OK\r\nDate: Wed, 18 Jun 2025 12:00:00 GMT\r\n";

    readonly TcpListener listener = new(System.Net.IPAddress.Loopback, 0);
    readonly string url;

    public WebTests()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint tells only once the
        // listener has started.
        listener.Start();
        url = $"http://{listener.LocalEndpoint}/data2/data1/7";
    }

    public void Dispose() => listener.Dispose();

    /// <summary>
    /// A limit of 0 bytes still gives the status, with an empty body, even when 999 bytes are
    /// declared. A body of 3 bytes where 9 are declared gives status 0, not the part that came.
    /// </summary>
    [Theory]
    [InlineData(Head + "Content-Length: 5\r\n\r\nhello", 5, 200, "hello")]
    [InlineData(Head + "Content-Length: 999\r\n\r\nhello", 0, 200, "")]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n", 5, 404, "")]
    [InlineData(Head + "\r\nlonger than allowed, and with no length declared", 5, 0, "")]
    [InlineData(Head + "Content-Length: 9\r\n\r\ncut", 9, 0, "")]
    [InlineData(Head + "Content-Encoding: gzip\r\n\r\nnot compressed", 99, 0, "")]
    [InlineData("not HTTP\r\n\r\n", 5, 0, "")]
    public async Task AnswerIsWholeAndWithinItsLimitOrElseANetworkError(string reply, int maxBytes, int status, string body)
    {
        // Disposing of the client closes the connection, which is what ends a body of undeclared
        // length and cuts short one that declares more than was sent.
        var asking = new Network().Get(url, maxBytes);
        (await Reply(reply)).Dispose();
        var response = await asking;

        Assert.Equal((status, body), (response.Status, response.Text));
        if (response.Succeeded)
            Assert.Equal("Wed, 18 Jun 2025 12:00:00 GMT", response.Headers["date"]);
    }

    [Fact]
    public async Task HostThatIsSilentOrStallsOrIsDownIsANetworkError()
    {
        Network network = new(patience: TimeSpan.FromSeconds(1));
        var asking = network.Get(url, 100);
        // Sends 4 of the 9 declared bytes and leaves the connection open, so only the patience can
        // end the wait.
        var stalling = Reply(Head + "Content-Length: 9\r\n\r\nhalf");
        Assert.True((await asking).IsNetworkError);
        // Nobody accepts this connection: the listening socket's backlog takes it, and no reply
        // ever comes.
        Assert.True((await network.Get(url, 100)).IsNetworkError);

        listener.Stop();
        Assert.True((await network.Get(url, 100)).IsNetworkError);
        // Keeps the stalled client reachable until here, as its collection could close the
        // connection early and end the request for another reason.
        GC.KeepAlive(stalling);
    }

    /// <summary>Each pause is shorter than the patience, though all of them together are longer.</summary>
    [Fact]
    public async Task HostThatIsSlowButKeepsSendingIsWaitedFor()
    {
        // Far more in all than the patience, and each pause far less, so that a busy machine doesn't change the outcome.
        const string Body = "hello, world";
        Network network = new(patience: TimeSpan.FromSeconds(4));
        var asking = network.Get(url, 100);
        using var client = await Reply(Head + $"Content-Length: {Body.Length}\r\n\r\n");
        // Twelve letters at half a second each take at least 6 s, against a patience of 4 s.
        foreach (var letter in Body)
        {
            await Task.Delay(500);
            await client.GetStream().WriteAsync((byte[])[(byte)letter]);
        }

        var answer = await asking;
        Assert.Equal((200, Body), (answer.Status, answer.Text));
    }

    /// <summary>Each pause is shorter than the patience, but the pace stays far below the least, and the grace is short.</summary>
    [Fact]
    public async Task HostThatCrawlsPastTheGraceIsGivenUpWithALogLine()
    {
        FakeHost log = new();
        Network network = new(patience: TimeSpan.FromSeconds(4), rateGrace: TimeSpan.FromSeconds(1), log);
        var asking = network.Get(url, 100);
        using var client = await Reply(Head + "Content-Length: 40\r\n\r\n");
        try
        {
            // At most 4 bytes a second come, so all 40 would need 10 s. The pauses of 0.25 s stay
            // within the patience, which leaves the pace as the reason to give up.
            for (var sent = 0; sent < 40 && !asking.IsCompleted; sent++)
            {
                await Task.Delay(250);
                await client.GetStream().WriteAsync((byte[])[(byte)'x']);
            }
        }
        catch (IOException)
        {
            // The game has hung up.
        }

        Assert.True((await asking).IsNetworkError);
        Assert.Contains(log.Logged, line => line.Level == LogLevel.Warn && line.Message.StartsWith($"Gave up on {url}"));
    }

    /// <summary>
    /// Hops of one host to itself, then perhaps on to a host on another port, which answers; no count is a loop onto
    /// the same address.
    /// </summary>
    [Theory]
    [InlineData(1, false, 200)]
    [InlineData(Network.MaxRedirects, true, 200)]
    [InlineData(Network.MaxRedirects + 1, true, 0)]
    [InlineData(50, false, 0)]
    [InlineData(null, false, 0)]
    public async Task AFewRedirectsAreFollowedAndOneThatStillRedirectsIsANetworkError(int? hops, bool elsewhere, int status)
    {
        static byte[]? Deal(string path) => path == "/deal" ? "deal"u8.ToArray() : null;
        using LoopbackServer target = new(Deal), host = new(Deal);
        // With 3 hops, /0 leads to /1, /1 to /2 and /2 to /deal. The path /deal is no number, so
        // it gets no redirect and is served. With null, each path leads back to itself.
        host.Redirects = path => (hops, int.TryParse(path.TrimStart('/'), out var hop)) switch
        {
            (null, _) => host.Url + path,
            (_, false) => null,
            _ when hop < hops - 1 => $"{host.Url}/{hop + 1}",
            _ => $"{(elsewhere ? target.Url : host.Url)}/deal",
        };
        FakeHost log = new();
        var answer = await new Network(log).Get($"{host.Url}/0", 100);

        Assert.Equal((status, status == 0 ? "" : "deal"), (answer.Status, answer.Text));
        // The first request comes on top of the redirects followed: 1 hop makes 2 requests, and an
        // endless chain stops after MaxRedirects + 1.
        Assert.Equal(Math.Min(hops ?? int.MaxValue, Network.MaxRedirects) + 1, host.Paths.Count + target.Paths.Count);
        Assert.Equal(status == 0, log.Logged.Exists(line => line.Level == LogLevel.Warn && line.Message.Contains("redirect")));
    }

    [Fact]
    public async Task PathsAndEverythingOfflineAreAnsweredWithoutARequest()
    {
        OfflineWeb builtIn = new(new(AssetFolder.Shipped.Root), new SteppedClock { Now = new(2030, 1, 2, 3, 4, 5) });
        WebRouter online = new(builtIn, new Network()), offline = new(builtIn, network: null);

        var deal = await online.Get("/data2/data1/7", 1000);
        Assert.Equal(52, deal.Text.Split('_').Length);
        // The offline router is given a full URL with the same path, and must answer it with the
        // same built-in deal.
        Assert.Equal(deal.Body, (await offline.Get(url, 1000)).Body);
        Assert.Equal(404, (await online.Get("/nothing", 1000)).Status);
        Assert.Equal("Wed, 02 Jan 2030 03:04:05 GMT", (await offline.Get(url, 0)).Headers["date"]);
        // The URL points at this listener, so a request sent to it would be waiting here.
        Assert.False(listener.Pending());
    }

    /// <summary>
    /// Reads the request up to its blank line before replying, since closing a socket with unread
    /// input can reset the connection and lose the reply. The client comes back open, for the
    /// caller to send more, stall or close.
    /// </summary>
    async Task<TcpClient> Reply(string reply)
    {
        var client = await listener.AcceptTcpClientAsync();
        StreamReader request = new(client.GetStream());
        while (await request.ReadLineAsync() is { Length: > 0 })
            continue;
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(reply));
        return client;
    }
}
