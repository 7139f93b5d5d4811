namespace Quillmere.Services;

/// <summary>Holds at most one ad. An answer that comes after a newer request, or after clearing, is thrown away.</summary>
sealed class AdSlot<T>(string kind) where T : class, IDisposable
{
    int request;

    public T? Ad { get; private set; }

    /// <summary>Drops the ad that is held, and gives the callback for the load of the next.</summary>
    public AdCallback<T> Expect(Action<T> loaded, Action<string> failed)
    {
        Clear();
        var expected = request;
        return (ad, error) =>
        {
            if (expected == request && error is null && ad is not null)
            {
                loaded(Ad = ad);
                return;
            }
            ad?.Dispose();
            if (expected == request)
                failed(error ?? $"{kind} ad failed to load.");
        };
    }

    public void Clear()
    {
        request++;
        Ad?.Dispose();
        Ad = null;
    }
}
