using Quillmere.Content;

namespace Quillmere.Table;

public abstract partial class BasePage
{
    const float BottomBarHeight = 108;

    /// <summary>The size of every card in the present layout.</summary>
    public virtual Vector2 CardSize => PokerCard.BigSize;

    protected static bool IsLandscape => PhoneScreenChange.IsLandscape;
    protected static bool LeftHand => GlobalSetting.Instance.LeftHand;

    /// <summary>Where a new card appears.</summary>
    protected Vector2 initCardPos => btnResetBackCards.Position;

    /// <summary>How far the top bar hangs below the window's edge in portrait, on all but a long screen.</summary>
    protected virtual float PortraitTopDrop => 65;

    /// <summary>The three buttons at the left of the landscape bar, from the edge inwards.</summary>
    protected virtual Button[] LandscapeCornerButtons => [btnSetting, btnMoreGame, btnDaily];

    /// <summary>
    /// The half-width, in window pixels and at least <paramref name="half"/>, at which the sides of a sheet centred at
    /// <paramref name="centre"/> pass between the captions of the bar that stand between <paramref name="low"/> and
    /// <paramref name="high"/>, keeping <paramref name="clearance"/> from each: so the sheet covers each button whole
    /// or leaves it whole.
    /// </summary>
    public float HalfWidthClearOfBar(float centre, float half, float clearance, float low = float.MinValue, float high = float.MaxValue)
    {
        for (var widened = true; widened;)
        {
            widened = false;
            foreach (var button in barButtons)
            {
                var caption = button.Caption;
                var ink = caption.WorldBounds;
                if (!caption.IsAwake || ink.Max.Y < low || ink.Min.Y > high)
                    continue;
                var reach = caption.PreferredSize.X / 2 * ink.Size.X / caption.Width;
                var (near, far) = (MathF.Abs(ink.Center.X - centre) - reach, MathF.Abs(ink.Center.X - centre) + reach);
                if (half > near - clearance && half < far + clearance)
                    (half, widened) = (far + clearance, true);
            }
        }
        return half;
    }

    /// <summary>Lays the table out again after the left-hand switch has changed.</summary>
    public void RefreshLeftHand() => LayOut();

    /// <summary>Shows the chosen theme, or the chosen background, faces and back where the theme has none.</summary>
    public void RefreshLook()
    {
        RefreshBackground();
        RefreshCardFace();
        RefreshCardBack();
    }

    public void RefreshBackground()
    {
        if (ThemeManager.Instance.GetBackground(GlobalSetting.Instance.ThemeIndex) is { } themed)
        {
            (GameBg.Sprite, GameBg.Color) = (themed, Color.White);
            return;
        }
        var choice = GlobalSetting.Instance.Background;
        var isFelt = choice < AppConfig.BackgroundColor.Length;
        var picture = isFelt ? "0" : IsLandscape ? $"{choice}_h" : $"{choice}";
        GameBg.Sprite = Run.LoadSprite($"Textures/GameScreen/background_{picture}");
        GameBg.Color = isFelt ? AppConfig.BackgroundColor[choice] : Color.White;
    }

    /// <summary>A place of the right-handed layout, mirrored when the player is left-handed.</summary>
    protected static Vector2 Handed(float x, float y) => new(LeftHand ? -x : x, y);

    /// <summary>Puts the game's places where the orientation and the player's hand want them.</summary>
    protected abstract void RefreshLeftHandButRefreshOtherPos();

    /// <summary>Puts every card at its place at once.</summary>
    protected virtual void RefreshPositionAfterLhOrDeviceChange()
    {
        foreach (var card in AllCards)
            card.SetCardSize(CardSize);
        foreach (var column in pilesByColumn.Keys)
            ArrangePile(column, time: 0);
    }

    void ScreenChange()
    {
        PhoneScreenChange.InitScreenSetting();
        PhoneScreenChange.Watch(this, DeviceChangeOnOnOrientationChange);
        LayOut();
    }

    void DeviceChangeOnOnOrientationChange() => StartRoutine(WaitForDevice());

    // The change can come in the middle of a move, which must finish before the cards are put back.
    IEnumerable<Wait> WaitForDevice()
    {
        yield return Wait.EndOfFrame;
        LayOut();
    }

    void LayOut()
    {
        CancelSelectCardList(quick: true);
        StopHint();
        ReferenceResolution = PhoneScreenChange.ReferenceResolution;
        GlobalSetting.Instance.GameOrientation = PhoneScreenChange.DeviceOrientation;
        LayOutBars();
        RefreshLeftHandButRefreshOtherPos();
        RefreshPositionAfterLhOrDeviceChange();
        RelayOutCelebration();
        RefreshBackground();
    }

    void LayOutBars()
    {
        var isTall = !IsLandscape && AppGameHelper.ScreenLong() && Height > Width;
        TopUI.At(0, IsLandscape ? -60 : isTall ? -130 : -PortraitTopDrop);
        MiddleUI.At(0, isTall ? -705 : -640);
        flights.AnchoredPosition = MiddleUI.AnchoredPosition;

        BottomUIBg.Active = !IsLandscape;
        BottomUIBg.Size = new(Width, BottomBarHeight);
        btnMoreGame.Active = IsLandscape;
        DailyInfoText.Y = IsLandscape ? -20 : 88;
        HintDescText.Y = IsLandscape ? 14 : 128;
        if (IsLandscape)
        {
            LineUp(LandscapeCornerButtons, firstX: -582, pitch: 100, y: 0);
            LineUp([btnStartGame, btnHint, btnPopStep], firstX: 382, pitch: 100, y: 0);
        }
        else
        {
            LineUp([btnSetting, btnDaily, btnStartGame, btnHint, btnPopStep], firstX: -280, pitch: 140, y: 10);
        }
    }

    static void LineUp(Button[] buttons, float firstX, float pitch, float y)
    {
        foreach (var (index, button) in buttons.Index())
            button.Position = Handed(firstX + pitch * index, y);
    }
}
