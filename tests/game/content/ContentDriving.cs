using Quillmere.Driver;

namespace Quillmere.Tests;

static class ContentDriving
{
    /// <summary>How often a file of the content host has been asked for.</summary>
    public static int RequestsFor(this GameDriver game, string name) =>
        game.Web.Requests.Count(url => url.Contains($"/{name}?t="));

    public static void RestartDaysLater(this GameDriver game, double days)
    {
        game.Restart(() => game.Clock.Now += TimeSpan.FromDays(days));
        game.Settle();
    }
}
