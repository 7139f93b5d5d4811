using System.Text;

namespace Quillmere.Platform;

public interface IHttpClient
{
    /// <summary>
    /// Gets an address; one that is only a path is answered by the built-in host. The task never faults:
    /// a refused, stalled or oversized answer is a <see cref="WebResponse.NetworkError"/>.
    /// </summary>
    /// <param name="maxBytes">The longest body to accept; 0 reads the headers alone.</param>
    Task<WebResponse> Get(string url, int maxBytes);

    /// <summary>Whether an address is answered from this machine's own files, so that a copy of its answer saves nothing.</summary>
    bool IsLocal(string url) => false;
}

/// <param name="Headers">Looked up without regard to case.</param>
public sealed record WebResponse(int Status, byte[] Body, IReadOnlyDictionary<string, string> Headers)
{
    public static WebResponse NetworkError { get; } = new(0, []);

    public WebResponse(int status, byte[] body) : this(status, body, new Dictionary<string, string>()) { }

    public bool IsNetworkError => Status == 0;
    public bool IsHttpError => Status >= 400;
    /// <summary>Only a 2xx answer: a redirect that is still one has no content to give.</summary>
    public bool Succeeded => Status is >= 200 and < 300;
    public string Text => Encoding.UTF8.GetString(Body);
}
