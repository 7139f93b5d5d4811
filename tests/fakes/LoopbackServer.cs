using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.Tests;

/// <summary>A real web server on loopback, which can be made as hostile as a host out there.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();

    /// <param name="files">Gives the body at a path, or null for a 404.</param>
    public LoopbackServer(Func<string, byte[]?> files)
    {
        Files = files;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    public string Url { get; }
    public Func<string, byte[]?> Files { get; set; }

    /// <summary>The value of the Date header; null sends none.</summary>
    public string? Date { get; set; }

    /// <summary>Every answer stops halfway through its body, until the client gives up.</summary>
    public bool Stalls { get; set; }

    /// <summary>Reads each request and never says a word.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Sends the body one byte at a time with this long between two, until the client gives up.</summary>
    public TimeSpan? Trickle { get; set; }

    /// <summary>Gives the address that a path is redirected to, or null to answer it.</summary>
    public Func<string, string?>? Redirects { get; set; }

    /// <summary>The path of every request so far.</summary>
    public ConcurrentQueue<string> Paths { get; } = [];

    /// <summary>Stops listening and ends every answer under way, so that nothing outlives the test.</summary>
    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    async Task Serve()
    {
        while (!closing.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(closing.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // One at a time would let a trickling answer hold up the next request.
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        await Answer(client.GetStream());
                    }
                    catch (Exception exception) when (exception is IOException or OperationCanceledException)
                    {
                        // The game hangs up on an answer that is too long or too slow, or the test is over.
                    }
                }
            });
        }
    }

    async Task Answer(Stream stream)
    {
        using StreamReader request = new(stream);
        if ((await request.ReadLineAsync(closing.Token))?.Split(' ', '?') is not [_, var path, ..])
            return;
        while (await request.ReadLineAsync(closing.Token) is { Length: > 0 }) { }
        path = Uri.UnescapeDataString(path);
        Paths.Enqueue(path);
        if (IsSilent)
        {
            await Task.Delay(Timeout.Infinite, closing.Token);
            return;
        }
        var date = Date is null ? "" : $"Date: {Date}\r\n";
        if (Redirects?.Invoke(path) is { } location)
        {
            await Write(stream, $"HTTP/1.1 302 Found\r\n{date}Location: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            return;
        }
        var file = Files(path);
        var (status, body) = file is null ? ("404 Not Found", []) : ("200 OK", file);
        var head = $"HTTP/1.1 {status}\r\n{date}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        var stalls = Stalls;
        if (Trickle is { } pause)
        {
            await Write(stream, head);
            foreach (var octet in body)
            {
                await Task.Delay(pause, closing.Token);
                await stream.WriteAsync((byte[])[octet], closing.Token);
            }
            return;
        }
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. stalls ? body[..(body.Length / 2)] : body], closing.Token);
        if (stalls)
            await request.ReadToEndAsync(closing.Token);
    }

    Task Write(Stream stream, string text) => stream.WriteAsync(Encoding.ASCII.GetBytes(text), closing.Token).AsTask();
}
