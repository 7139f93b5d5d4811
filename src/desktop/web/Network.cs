namespace Quillmere.Desktop;

/// <summary>Real HTTP, which gives up on an answer that stalls or grows too long.</summary>
/// <param name="patience">How long to wait without progress.</param>
public sealed class Network(TimeSpan patience) : IHttpClient
{
    const int ChunkSize = 16 * 1024;

    static readonly Lazy<HttpClient> Client = new(CreateClient);

    public Network() : this(TimeSpan.FromSeconds(10)) { }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    // On a worker from the start: setting up HTTP and TLS takes many frames' worth of time.
    public Task<WebResponse> Get(string url, int maxBytes) => Task.Run(async () =>
    {
        try
        {
            return IsWebAddress(url) ? await Fetch(url, maxBytes) : WebResponse.NetworkError;
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException
            or InvalidDataException or InvalidOperationException or UriFormatException)
        {
            return WebResponse.NetworkError;
        }
    });

    static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { UseCookies = false, AutomaticDecompression = System.Net.DecompressionMethods.GZip })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            DefaultRequestHeaders = { { "User-Agent", "Quillmere" } },
        };

    async Task<WebResponse> Fetch(string url, int maxBytes)
    {
        using CancellationTokenSource stalled = new(patience);
        using var response = await Client.Value.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, stalled.Token);
        var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var body = maxBytes == 0 ? [] : await ReadBody(response.Content, maxBytes, stalled);
        return body is null ? WebResponse.NetworkError : new((int)response.StatusCode, body, headers);
    }

    async Task<byte[]?> ReadBody(HttpContent content, int maxBytes, CancellationTokenSource stalled)
    {
        await using var stream = await content.ReadAsStreamAsync(stalled.Token);
        using MemoryStream body = new();
        var chunk = new byte[ChunkSize];
        while (body.Length <= maxBytes)
        {
            stalled.CancelAfter(patience);
            var count = await stream.ReadAsync(chunk, stalled.Token);
            if (count == 0)
                return body.ToArray();
            body.Write(chunk, 0, count);
        }
        return null;
    }
}
