using Quillmere.Services;

namespace Quillmere.Desktop;

/// <summary>Puts a run together, for the program and the test driver alike.</summary>
public static class Startup
{
    /// <summary>A run that keeps everything the desktop provides, ready for <see cref="AppGameRoot.Launch"/>.</summary>
    public static Run CreateRun(Host host, Deployment deployment, Vector2 screenSize)
    {
        Run run = new(host, AppGameRoot.Templates, screenSize);
        run.Keep(deployment);
        run.Keep<IAdNetwork>(new HouseAdNetwork());
        run.Keep<IVideoNetwork>(new HouseVideoNetwork());
        run.Keep<IAnalyticsService>(new AnalyticsLog(host));
        run.Keep<IAndroidBridge>(new OffAndroidBridge());
        return run;
    }
}
