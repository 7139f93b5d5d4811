/*
 * Plays a silent-movie style strip of scenes, chosen by the time its owner passes in rather than
 * by a clock of its own. HouseVideo calls ShowAt each frame; when the time crosses into another
 * scene, the old node fades out and a new one is filled by that scene's builder from the Scenes
 * table. The builders only add pictures and start their entrances. Animations run unscaled,
 * because HouseVideo holds the game's time scale at zero.
 */
using Quillmere.UI;

namespace Quillmere.Desktop;

/// <summary>What the house ad shows: the four games, the daily cups and the card backs, a scene each.</summary>
sealed class HouseFilm : Box
{
    /// <summary>
    /// Must equal the length of Scenes: HouseVideo multiplies it into its running time, and a
    /// larger count would make ShowAt index past the table.
    /// </summary>
    public const int SceneCount = 3;
    public const float SceneSeconds = 2f;

    const float FadeSeconds = 0.2f, EntranceSeconds = 0.45f, Stagger = 0.1f;

    static readonly (string Caption, string Sound, Action<Node> Build)[] Scenes =
    [
        ("Ad.Film.Games", Sounds.MiniDeal, ShowGames),
        ("Ad.Film.Daily", Sounds.Collect, ShowCups),
        ("Ad.Film.Themes", Sounds.Unlock, ShowBacks),
    ];

    Node? scene;
    /// <summary>
    /// Starts at -1, so that the first call, at 0 seconds, counts as a change and builds scene 0.
    /// </summary>
    int sceneIndex = -1;

    public HouseFilm() : base(Palette.Navy)
    {
        Add(new Image(Run.LoadSprite("Textures/GameScreen/background_0")) { Mode = ImageMode.Cover, Color = Palette.Accent })
            .Stretched();
        Add(Style.Picture(ResourceLoadHelper.GetSpriteByName("Menu", "title"), 440, 110).At(0, 240));
    }

    public bool Muted { get; set; }

    public void ShowAt(float seconds)
    {
        // Needs 0 <= seconds < 6: 3.9 gives scene 1, while 6 would give 3, past the last.
        var index = (int)(seconds / SceneSeconds);
        if (index == sceneIndex)
            return;
        sceneIndex = index;
        // The callback is bound to the old node here, so giving the field a new scene below
        // doesn't change what is destroyed.
        scene?.FadeTo(0, FadeSeconds).Unscaled().OnComplete(scene.Destroy);

        var (caption, sound, build) = Scenes[index];
        scene = Add(new Node { Alpha = 0 }.At(0, -10));
        // Waits out the old scene's fade, so the two captions don't overlap.
        scene.FadeTo(1, FadeSeconds).After(FadeSeconds).Unscaled();
        scene.Add(Style.OnTable(Texts.UI(caption), TypeSize.Title).Sized(660, 60).At(0, -230));
        build(scene);
        if (!Muted)
            Run.Host.Audio.Play(ResourceLoadHelper.AudioClips[sound]);
    }

    static void ShowGames(Node scene) =>
        PopInRow(scene, "Menu", ["item1b", "item2b", "item3b", "item4b"], new(156, 156), gap: 12);

    // As on a podium: silver, gold in the middle, bronze.
    static void ShowCups(Node scene) =>
        PopInRow(scene, "DailyChallenge", ["cup2", "cup3", "cup1"], new(200, 220), gap: 16);

    static void ShowBacks(Node scene)
    {
        const int Count = 7;
        const float Spread = 10, Radius = 420;
        for (var i = 0; i < Count; i++)
        {
            // The arm turns about a point 390 below the centre and holds its card 420 above that,
            // so turning it swings the card along an arc.
            var arm = scene.Add(new Node().At(0, 30 - Radius));
            arm.Add(Style.Picture(ResourceLoadHelper.GameScreen($"bg_cardback_{i * 2}"), 156, 230).At(0, Radius));
            // Integer division makes card 3 the upright middle one: the angles run 30, 20, 10, 0,
            // -10, -20, -30.
            arm.RotateTo((Count / 2 - i) * Spread, 2 * EntranceSeconds).After(FadeSeconds).Eased(Ease.OutBack).Unscaled();
        }
    }

    static void PopInRow(Node scene, string folder, string[] names, Vector2 size, float gap)
    {
        foreach (var (i, name) in names.Index())
        {
            var picture = scene.Add(Style.Picture(ResourceLoadHelper.GetSpriteByName(folder, name), size.X, size.Y));
            // Centres the row on 0: four pictures 156 wide with a gap of 12 stand at -252, -84, 84
            // and 252.
            picture.X = (i - (names.Length - 1) / 2f) * (size.X + gap);
            picture.Scale = Vector2.Zero;
            picture.ScaleTo(1, EntranceSeconds).After(FadeSeconds + i * Stagger).Eased(Ease.OutBack).Unscaled();
        }
    }
}
