using System.Diagnostics;

namespace Quillmere.Desktop;

/// <summary>Real HTTP, which gives up on an answer that stalls, crawls or grows too long.</summary>
/// <param name="patience">How long to wait without progress.</param>
/// <param name="rateGrace">
/// How long a body may come at any pace before it must keep up <see cref="MinBytesPerSecond"/>; by default
/// <see cref="DefaultRateGrace"/>.
/// </param>
/// <param name="log">Told of every answer given up for its pace.</param>
public sealed class Network(TimeSpan patience, TimeSpan? rateGrace = null, ILog? log = null) : IHttpClient
{
    /// <summary>
    /// The average pace below which a body is given up once the grace has passed: a host that sends a byte every few
    /// seconds would otherwise hold the one download queue for the whole run.
    /// </summary>
    public const int MinBytesPerSecond = 8 << 10;

    /// <summary>The most redirects followed for one request; an answer that still redirects after them is a failure.</summary>
    public const int MaxRedirects = 5;

    public static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(10), DefaultRateGrace = TimeSpan.FromSeconds(30);

    const int ChunkSize = 16 * 1024;

    static readonly Lazy<HttpClient> Client = new(CreateClient);

    readonly TimeSpan grace = rateGrace ?? DefaultRateGrace;

    public Network(ILog? log = null) : this(DefaultPatience, log: log) { }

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
        new(new SocketsHttpHandler
        {
            UseCookies = false,
            AutomaticDecompression = System.Net.DecompressionMethods.GZip,
            MaxAutomaticRedirections = MaxRedirects,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            DefaultRequestHeaders = { { "User-Agent", "Quillmere" } },
        };

    async Task<WebResponse> Fetch(string url, int maxBytes)
    {
        using CancellationTokenSource stalled = new(patience);
        using var response = await Client.Value.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, stalled.Token);
        // Left after the redirects that are followed, or one that isn't followed, such as from HTTPS to HTTP.
        if (IsRedirect((int)response.StatusCode))
        {
            log?.Write(LogLevel.Warn, $"Gave up on {url}: still redirected after {MaxRedirects} redirects, or to where no redirect is followed.");
            return WebResponse.NetworkError;
        }
        var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var body = maxBytes == 0 ? [] : await ReadBody(url, response.Content, maxBytes, stalled);
        return body is null ? WebResponse.NetworkError : new((int)response.StatusCode, body, headers);
    }

    static bool IsRedirect(int status) => status is >= 300 and < 400;

    async Task<byte[]?> ReadBody(string url, HttpContent content, int maxBytes, CancellationTokenSource stalled)
    {
        var started = Stopwatch.GetTimestamp();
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
            var elapsed = Stopwatch.GetElapsedTime(started);
            if (elapsed > grace && body.Length < MinBytesPerSecond * elapsed.TotalSeconds)
            {
                log?.Write(LogLevel.Warn, $"Gave up on {url}: {body.Length} bytes in {elapsed.TotalSeconds:F0} s, "
                    + $"below {MinBytesPerSecond} bytes a second.");
                return null;
            }
        }
        return null;
    }
}
