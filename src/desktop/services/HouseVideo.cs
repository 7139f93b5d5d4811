/*
 * Shows the house film full-screen for a fixed time and reports whether it was watched through.
 * Play puts the canvas on the root and turns the back key off; from then on Update adds up
 * unscaled time and passes it to the film, the ring and the countdown. Skip only opens a question,
 * which holds that count until it is answered. Both ways out, time running out and a confirmed
 * skip, go through Finish, which gives the game its time and back key back.
 */
using Quillmere.UI;

namespace Quillmere.Desktop;

/// <summary>The player of the house ad. It covers the window, and the game stands still until it is over.</summary>
public sealed class HouseVideo : Canvas
{
    public const float Seconds = HouseFilm.SceneCount * HouseFilm.SceneSeconds;

    const float Inset = 56, ControlSize = 64;

    readonly Action<bool> finished;
    readonly HouseFilm film;
    readonly Image ring;
    readonly Text countdown;
    readonly IconButton mute;
    readonly Node question;
    /// <summary>
    /// Seconds watched so far, without those spent on the skip question.
    /// </summary>
    float played;

    HouseVideo(bool muted, string skipQuestion, Action<bool> finished)
    {
        this.finished = finished;
        IsPersistent = true;
        IsPointerTarget = true;
        SortingOrder = Layer.Ad;
        // Muted is set before ShowProgress below starts the first scene, whose sound would
        // otherwise play regardless. The film must also exist before the mute button, as SoundIcon
        // reads it.
        film = Add(new HouseFilm { Muted = muted }.Stretched());

        var dial = Add(new Image(Style.Sprite("ring")) { Color = ButtonLook.Glass.Plate }.At(Anchor.TopLeft, Inset, -Inset));
        ring = dial.Add(new Image(dial.Sprite) { Color = Palette.Gold, Mode = ImageMode.RadialFill });
        countdown = ring.Add(Style.Strong("", TypeSize.Heading, Color.White).Named("Countdown"));
        mute = Add(new IconButton(SoundIcon, ButtonLook.Glass, ToggleSound, ControlSize).Named("Mute"))
            .At(Anchor.TopRight, -Inset - ControlSize - 16, -Inset);
        question = BuildQuestion(skipQuestion).Hidden();
        Add(new IconButton("skip", ButtonLook.Glass, () => question.Active = true, ControlSize).Named("Skip"))
            .At(Anchor.TopRight, -Inset, -Inset);
        Add(question);

        PhoneScreenChange.Watch(this, LayOut);
        LayOut();
        ShowProgress();
    }

    public static bool IsPlaying => Run.Current.Find<HouseVideo>() is not null;

    string SoundIcon => film.Muted ? "mute" : "sound";

    /// <param name="finished">Told, once, whether the video was watched to its end.</param>
    public static void Play(bool muted, string skipQuestion, Action<bool> finished)
    {
        var run = Run.Current;
        run.Root.Add(run.Keep(new HouseVideo(muted, skipQuestion, finished)));
        BackKeyManager.Init.BackKeyEnable = false;
    }

    protected override void Update()
    {
        // Every frame, because a panel that opens or closes underneath sets the time going again.
        Run.TimeScale = 0;
        // Returning here leaves the count where it was, so keeping on watching resumes from the
        // same moment.
        if (question.Active)
            return;
        played += Run.UnscaledDeltaTime;
        Run.RequestFrameIn(0, unscaled: true);
        // Tested before showing progress, since at 6 seconds the film has no scene left to show.
        if (played >= Seconds)
            Finish(completed: true);
        else
            ShowProgress();
    }

    Node BuildQuestion(string text)
    {
        var sheet = new Node().Stretched();
        sheet.Add(new Backdrop());
        var card = sheet.Add(new DialogCard(632, 290));
        card.Add(Style.Paragraph(text, TypeSize.Heading).Across(top: 40, height: 110, Style.Margin));
        card.AddChoices(
            new(Texts.UI("Ad.Skip"), ButtonLook.Secondary, () => Finish(completed: false)) { Name = "ConfirmSkip" },
            new(Texts.UI("Ad.KeepWatching"), ButtonLook.Primary, () => sheet.Active = false) { Name = "KeepWatching" });
        return sheet;
    }

    void LayOut() => ReferenceResolution = PhoneScreenChange.ReferenceResolution;

    void ShowProgress()
    {
        ring.FillAmount = 1 - played / Seconds;
        // Rounded up, so it starts at 6 and stays at 1 through the last second: after 1.5 seconds
        // the ring is 0.75 full and the count says 5.
        countdown.Value = $"{MathF.Ceiling(Seconds - played)}";
        film.ShowAt(played);
    }

    void ToggleSound()
    {
        // The film reads this only as a scene starts, so the change is heard from the next scene
        // on. The icon is chosen after the flip.
        film.Muted = !film.Muted;
        mute.Icon.Sprite = Style.Sprite($"icon_{SoundIcon}");
    }

    void Finish(bool completed)
    {
        Destroy();
        Run.TimeScale = 1;
        BackKeyManager.Init.SetTimeScale();
        BackKeyManager.Init.BackKeyEnable = true;
        // Called last, so the callback finds time and the back key already restored, and a failure
        // in it can't leave the game frozen.
        finished(completed);
    }
}
