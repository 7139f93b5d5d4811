using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.Tests;

/// <summary>A real web server on loopback.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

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

    public void Dispose() => listener.Dispose();

    async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            try
            {
                await Answer(client.GetStream());
            }
            catch (IOException)
            {
                // The game hangs up on an answer that is too long or too slow.
            }
        }
    }

    async Task Answer(Stream stream)
    {
        using StreamReader request = new(stream);
        if ((await request.ReadLineAsync())?.Split(' ', '?') is not [_, var path, ..])
            return;
        while (await request.ReadLineAsync() is { Length: > 0 }) { }
        var file = Files(Uri.UnescapeDataString(path));
        var (status, body) = file is null ? ("404 Not Found", []) : ("200 OK", file);
        var date = Date is null ? "" : $"Date: {Date}\r\n";
        var head = $"HTTP/1.1 {status}\r\n{date}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        var stalls = Stalls;
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. stalls ? body[..(body.Length / 2)] : body]);
        if (stalls)
            await request.ReadToEndAsync();
    }
}
