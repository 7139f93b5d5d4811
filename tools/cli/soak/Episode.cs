using System.Numerics;
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>One player's life with the game, from its first launch. The seed decides all of it.</summary>
public sealed partial class Episode
{
    public const int Length = 2_000;

    const int ActionsRemembered = 15;

    /// <summary>One episode in this many damages its files.</summary>
    public const int HostileEvery = 4;

    static readonly Vector2[] Sizes =
        [new(1280, 720), new(720, 1280), new(360, 640), new(1024, 768), new(1080, 2340), new(2560, 1080), new(700, 700), new(900, 1000)];

    static readonly int[] FrameRates = [60, 30, 24, 15, 12, 10];

    readonly Random random;
    readonly Coverage coverage;
    readonly Queue<string> lastActions;
    readonly GameDriver game;
    readonly Ledger ledger;
    readonly TableMemory memory;
    readonly Mangler mangler;
    readonly SamplePromotion? promotion;

    /// <summary>Files and downloads get damaged in this episode.</summary>
    readonly bool isHostile;

    Node? lastSeen;
    int actions;

    /// <summary>How many actions the episode has.</summary>
    readonly int length;

    Episode(int seed, Coverage coverage, Queue<string> lastActions, PictureChecking? checking, int length, Action<GameDriver>? watch)
    {
        this.length = length;
        (random, this.coverage, this.lastActions) = (new(seed), coverage, lastActions);
        isHostile = seed % HostileEvery == 0;
        mangler = new(random);
        promotion = OneIn(isHostile ? 4 : 16) ? new() : null;
        game = GameDriver.Launch(new()
        {
            Seed = seed,
            Size = random.Pick(Sizes),
            FrameSeconds = 1f / random.Pick(FrameRates),
            DrawInterval = 16,
            CheckPicturesIn = checking?.Folder,
            CheckInterval = checking?.Interval ?? 1,
            FixedWindow = OneIn(4),
            Language = OneIn(4) ? random.Pick(["ChineseSimplified", "ChineseTraditional"]) : Languages.English,
            Now = new DateTime(2024, 1, 1).AddMinutes(random.Next(1_000_000)),
            Prepare = Prepare,
            BeforeEachLaunch = driver => beforeLaunch?.Invoke(driver.Run),
        });
        (ledger, memory) = (new(game, coverage), new(game, coverage));
        memory.OnLaunch();
        game.Stepped += ledger.Audit;
        game.Stepped += memory.Watch;
        if (watch is not null)
            game.Stepped += () => watch(game);
    }

    /// <summary>Null when nothing broke; otherwise what did, and how to see it again.</summary>
    /// <param name="checking">Whether and how the frames' pictures are checked against whole paintings of them.</param>
    /// <param name="length">Fewer actions than a soak's episode has, for a short look.</param>
    /// <param name="watch">Looks at the game after every frame.</param>
    /// <param name="played">Told when the episode has played out or failed, before its data folder is removed.</param>
    public static string? Play(int seed, Coverage coverage, PictureChecking? checking = null, int length = Length,
        Action<GameDriver>? watch = null, Action? played = null)
    {
        Queue<string> lastActions = [];
        Episode? episode = null;
        try
        {
            episode = new(seed, coverage, lastActions, checking, length, watch);
            using (episode.game)
            {
                try
                {
                    episode.Live();
                }
                finally
                {
                    played?.Invoke();
                }
            }
            return null;
        }
        catch (Exception exception)
        {
            var cause = exception is DriverException ? exception.InnerException : exception;
            var check = checking is null ? "" : $" --check {checking.Folder} --check-every {checking.Interval}";
            return $"Seed {seed} failed: {exception.Message}\n{cause}\nIts last actions:\n  {string.Join("\n  ", lastActions)}\n"
                + $"To repeat it: ./tool soak --seed {seed} --actions {length}{check}";
        }
        finally
        {
            if (checking is not null && episode is not null)
                coverage.Count("pictures", "checked", episode.game.PicturesChecked);
        }
    }

    bool OneIn(int times) => random.Next(times) == 0;

    void Prepare(GameDriver driver)
    {
        driver.Web.HasThemes = OneIn(isHostile ? 12 : 30);
        driver.Web.Stub = promotion is null ? null : promotion.Answer;
        driver.Web.Tamper = body => isHostile && OneIn(3) ? mangler.Content(body) : body;
        GlobalSetting.Instance.Coin = OneIn(2) ? 0 : 5_000;
        GlobalSetting.Instance.Save();
        driver.Run.Preferences.Flush();
    }

    /// <summary>Spells of flailing take turns with spells of purpose, without which no game would get far.</summary>
    void Live()
    {
        while (actions < length)
        {
            switch (random.Next(20))
            {
                case < 13:
                    Repeat(random.Next(10, 120), Flail);
                    break;
                case < 17:
                    var distraction = random.Pick([5, 20, 100]);
                    Repeat(random.Next(20, 400), () => (OneIn(distraction) ? Interrupt : (Action)PlayToWin)());
                    break;
                case < 18:
                    Repeat(random.Next(50, 300), Dawdle);
                    break;
                default:
                    Repeat(random.Next(5, 60), Rewind);
                    break;
            }
            if (isHostile && OneIn(2))
                Damage();
        }
        foreach (var type in Enum.GetValues<GameType>())
            ProvePlayable(type);
    }

    void Repeat(int times, Action act)
    {
        for (; times > 0 && actions < length; times--)
            act();
    }

    /// <summary>Does one action, and checks what it leaves.</summary>
    void Do(string kind, Action act, object? detail = null)
    {
        lastActions.Enqueue($"{++actions}. in {game.Cover?.Name ?? game.Run.SceneName}: {kind} {detail}");
        if (lastActions.Count > ActionsRemembered)
            lastActions.Dequeue();
        coverage.Count("actions", kind);
        act();
        if (game.Run.QuitRequested)
            Relaunch(() => game.Restart());
        Invariants.CheckAlways(game);
        memory.CheckUndone();
        if (game.Cover is { } cover && cover != lastSeen)
            coverage.Count("dialogs", cover.GetType().Name);
        lastSeen = game.Cover;
    }
}
