using System.Globalization;

namespace Quillmere.App;

/// <summary>The game's fixed values, and its addresses as the deployment completes them.</summary>
public static partial class AppConfig
{
    public const string AppSymbol = "Quillmere";

    /// <summary>The first segment of the daily deals' cache keys.</summary>
    public const string DailyChallengePath = "DailyChallenge";

    /// <summary>The first month that any calendar offers: no challenge is older, so no true time source is either.</summary>
    public static readonly DateTime FirstChallengeMonth = new(2024, 1, 1);

    /// <summary>The last year whose days are dealt as challenges.</summary>
    public const int LastChallengeYear = 2099;

    public const int WinCoin = 100, VideoCoin = 50;

    /// <summary>The daily limit on free-coin videos from the second network.</summary>
    public const int VungleRewardPlayCount = 3;

    // The game-over dialog's replay offer.
    public const int ReplayCount = 3;
    public const float ReplayTotalTime = 30f;

    public const int ScreenWidth = 720, ScreenHeight = 1280;
    public static readonly Vector2 PortraitScreen = new(ScreenWidth, ScreenHeight);
    public static readonly Vector2 LandscapeScreen = new(ScreenHeight, ScreenWidth);

    /// <summary>Whether a date can be a challenge's: within the months that calendars offer and the years that are dealt.</summary>
    public static bool IsChallengeDay(DateTime date) => date >= FirstChallengeMonth && date.Year <= LastChallengeYear;

    public static readonly Vector2 CommonCardSize = new(66, 95);
    public static readonly Vector2 CardCommonScale = Vector2.One, CardSelectScale = new(1.1f), CardCollectScale = Vector2.One;

    // By card face: the prefix of its sprites' names, and their folder's key.
    public static readonly string[] CardFaceHead = ["card", "bigcard", "standard"];
    public static readonly string[] CardSources = ["GameScreen", "GameScreen", "StandardCard"];

    public static readonly Color Color1Alpha0 = Color.White.WithAlpha(0), Color0Alpha0 = Color.Clear;
    public static readonly Color PopStepGrayColor = Color.White;

    /// <summary>The tint of a card that cannot be played.</summary>
    public static readonly Color CardGray = Color.Bytes(199, 199, 199);

    /// <summary>The plain tables, by background.</summary>
    public static readonly Color[] BackgroundColor =
    [
        Color.Bytes(71, 184, 248), Color.Bytes(105, 193, 61), Color.Bytes(248, 214, 71), Color.Bytes(253, 153, 61),
        Color.Bytes(61, 134, 253),
    ];

    public static readonly Color DailyChallengeNotCompleteColor = Color.Bytes(38, 91, 144);
    public static readonly Color DailyChallengeNotReachColor = Color.Bytes(73, 102, 70);
    public static readonly Color DailyChallengeOutDayColor = Color.Bytes(255, 255, 255, 80);
    public static readonly Color DailyChallengeReachClickColor = Color.Bytes(7, 202, 34);
    public static readonly Color DailyChallengeCompleteNotClickColor = Color.White;
    public static readonly Color DailyChallengeCompleteClickColor = Color.Bytes(0, 33, 255);

    // How many winnable deals the content host has, and how many are built in, by variant.
    public const int SpiderWinDealDraw1LocalCount = 6, SpiderWinDealDraw2LocalCount = 10, SpiderWinDealDraw4LocalCount = 1;
    public static readonly int[] SolitaireWinDealDrawServerCount = [41343, 0, 38302];
    public static readonly int[] SolitaireWinDealDrawLocalCount = [11, 0, 10];
    public static readonly int[] SpiderWinDealDrawServerCount = [2068, 4430, 65];
    public static readonly int[] SpiderWinDealDrawLocalCount =
        [SpiderWinDealDraw1LocalCount, SpiderWinDealDraw2LocalCount, SpiderWinDealDraw4LocalCount];
    public static readonly int[] PyramidWinDealDrawServerCount = [0, 5612, 5646];
    public static readonly int[] PyramidWinDealDrawLocalCount = [0, 5, 5];

    /// <summary>Spider's gaps below a card that is face down, face up, and inside a descending run.</summary>
    public const int DealNotShowSpace = 10, DealShowSpace = 25, DealDescendingShowSpace = 40;

    /// <summary>The pyramid's cards up to and including each row.</summary>
    public static readonly int[] LineCardCount = [1, 3, 6, 10, 15, 21, 28];

    /// <summary>The bonus for clearing each row of the pyramid, from the bottom up.</summary>
    public static readonly int[] ColumnScore = [50, 100, 150, 250, 500, 1000, 1500];

    /// <summary>The numbers of easy FreeCell deals.</summary>
    public static readonly int[] EasyString =
    [
        2, 5, 7, 8, 11, 26, 30, 33, 37, 38, 51, 54, 56, 5859, 77, 79, 85, 87, 91, 94, 97, 98, 99, 103, 104, 105, 109, 113,
        116, 134, 144, 150, 151, 155, 163, 164, 164, 166, 173, 179, 180, 186, 195, 198, 892, 1012, 1081, 1150, 1375, 1529,
        1775, 2217, 2397, 2508, 2514, 3178, 3225, 3250, 4929, 5055, 5152, 5213, 5300, 5814, 5877, 5907, 6749, 6893, 7018,
        7058, 7167, 7807, 8355, 8471, 8961, 9998, 10772, 11863, 11987, 12392, 12411, 12676, 13214, 13464, 13532, 14014,
        14624, 14826, 14876, 15140, 15196, 17354, 17772, 17868, 17871, 18026, 18150, 18427, 19951, 20533, 21657, 21900,
        22663, 23328, 24176, 24919, 25001, 25904, 26719, 27121, 27853, 28856, 30072, 30216, 30329, 30418, 30584, 30755,
        30849, 31185, 31316,
    ];

    const string Referrer =
        "&referrer=utm_source%3D{1}%26utm_medium%3D{1}%26utm_term%3D{1}%26utm_content%3D{1}%26utm_campaign%3D{1}%26anid%3D{1}";

    // Formats that take the variant and the deal's number.
    public static string WinDealGitHubLoadUrl => Deployment.Current.ContentHost + "/data2/data{0}/{1}";
    public static string SpiderWinDealGitHubLoadUrl => Deployment.Current.ContentHost + "/data1/data{0}/{1}";
    public static string PyramidWinDealGitHubLoadUrl => Deployment.Current.ContentHost + "/data3/data{0}/{1}";

    public static string PrivacyUrl => Deployment.Current.PageHost + "/privacy.html";
    public static string Email => Deployment.Current.SupportEmail;
    public static IReadOnlyList<string> CheckTimeUrl => Deployment.Current.TimeSources;
    public static string Vungle_AndroidId => Deployment.Current.VungleAppId;
    public static string Vungle_AndroidPlacement => Deployment.Current.VunglePlacement;

    /// <summary>A format that takes an app's store id and the source of the referral.</summary>
    public static string AppMoreGameLink => AppGameRoot.AmazonPlatform
        ? Deployment.Current.AmazonStoreHost + "/gp/mas/dl/android?p={0}" + Referrer
        : StorePageFormat + Referrer;

    /// <summary>The store's web page of an app; its escaped store id completes it.</summary>
    public static string StorePage(string escapedId) => string.Format(CultureInfo.InvariantCulture, StorePageFormat, escapedId);

    static string StorePageFormat => Deployment.Current.StoreHost + "/store/apps/details?id={0}";
}
