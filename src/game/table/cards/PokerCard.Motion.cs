namespace Quillmere.Table;

public sealed partial class PokerCard
{
    /// <summary>How long one card of a deal travels, and so the pause before the next.</summary>
    public const float DealTime = 0.03f;

    public const float FlipTime = 0.1f;

    const float ShakeTime = 0.2f;

    static readonly float[] ShakeOffsets = [0, 10, -10, 10, 0];

    bool shakeornot;

    /// <summary>Sends the card from the stock to its pile, turning it up on arrival if asked to.</summary>
    public Tween DealCard(Vector2 target, float delay, bool openCard)
    {
        if (openCard)
            BackToOpen(FlipTime, delay + DealTime);
        return MoveToPile(target, DealTime, delay).Eased(Ease.Linear).OnStart(FlyAboveTable);
    }

    /// <summary>
    /// Travels to a place, ending first any journey still under way. On arrival it joins the drawing order of
    /// its pile, unless <paramref name="resetParent"/> is false. The face takes no presses meanwhile.
    /// </summary>
    public Tween MoveToPile(Vector2 target, float time, float delay = 0, bool resetParent = true)
    {
        this.CompleteTweens();
        TargetPosition = target;
        CardBgBtn.Enabled = false;
        return this.MoveTo(target, time).After(delay).Unscaled().OnComplete(() =>
        {
            CardBgBtn.Enabled = true;
            ScaleCheck.SetScaleToScale();
            if (resetParent)
                page.Shelve(this);
        });
    }

    /// <summary>Travels like <see cref="MoveToPile"/>, above every pile on the way.</summary>
    public Tween FlyToPile(Vector2 target, float time, float delay = 0)
    {
        var flight = MoveToPile(target, time, delay);
        if (delay > 0)
            return flight.OnStart(FlyAboveTable);
        FlyAboveTable();
        return flight;
    }

    /// <summary>Is in its pile, at a place, at once.</summary>
    public void PlaceInPile(Vector2 target)
    {
        this.CompleteTweens();
        page.Shelve(this);
        SetPosition(target);
    }

    /// <summary>Turns face up: the back closes over <paramref name="time"/> and the face opens.</summary>
    public void BackToOpen(float time, float delay = 0, float? openTime = null) =>
        Turn(faceDown: false, time, delay, openTime ?? time);

    public void OpenToBack(float time, float delay = 0) => Turn(faceDown: true, time, delay, time);

    /// <summary>Shakes its head at a move that isn't there.</summary>
    public void ShakeCard()
    {
        if (shakeornot)
            return;
        this.CompleteTweens();
        shakeornot = true;
        var rest = Position;
        new Tween(this, ShakeTime, () => t => X = rest.X + ShakeOffsetAt(t))
            .Eased(Ease.Linear).OnComplete(() => shakeornot = false);
    }

    static float ShakeOffsetAt(float t)
    {
        var swings = t * (ShakeOffsets.Length - 1);
        var swing = Math.Min((int)swings, ShakeOffsets.Length - 2);
        return float.Lerp(ShakeOffsets[swing], ShakeOffsets[swing + 1], Ease.OutQuad.At(swings - swing));
    }

    void FlyAboveTable() => SetParent(page.SelectListStorageTransform);

    void Turn(bool faceDown, float closeTime, float delay, float openTime)
    {
        if (isBack == faceDown)
            return;
        ShowSide();
        isBack = faceDown;
        var (closing, opening) = faceDown ? (Content, (Node)CardBackSprite) : (CardBackSprite, Content);
        closing.ScaleXTo(0, closeTime).After(delay).Eased(Ease.Linear).Unscaled().OnComplete(() =>
        {
            ShowSide();
            opening.Scale = Vector2.UnitY;
            opening.ScaleXTo(1, openTime).Eased(Ease.Linear).Unscaled();
        });
    }
}
