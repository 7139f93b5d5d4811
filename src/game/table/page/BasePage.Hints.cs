namespace Quillmere.Table;

public abstract partial class BasePage
{
    const float HintInterval = 1.25f;

    Routine? hintPlayback;

    bool showHint => hintPlayback is { IsRunning: true };

    /// <summary>Finds the moves worth making, keeps them for <see cref="ShowHint"/> and gives their number.</summary>
    protected abstract int OperateHint();

    /// <summary>Acts out one of the moves that the last search found.</summary>
    protected abstract void ShowHint(int index);

    /// <summary>Makes a glowing likeness of a card and those that ride on it.</summary>
    protected HintGhost ShowGhost(IReadOnlyList<PokerCard> cards, float spacing = 0) =>
        CheckStorageTransform.Add(new HintGhost(cards, spacing));

    /// <summary>Makes a place or a button glow for a moment.</summary>
    protected void ShowGlow(Node place)
    {
        var glow = CheckStorageTransform.Add(HintGlow.Around(place));
        glow.FadeIn(0.5f);
        glow.FadeTo(0, 0.25f).After(1f).Unscaled().OnComplete(glow.Destroy);
    }

    void OnHintRelease()
    {
        if (!IsPlaying || showHint)
            return;
        StartClock();
        CancelSelectCardList(quick: true);
        if (OperateHint() is > 0 and var count)
            hintPlayback = StartRoutine(PlayHints(count));
        else
            Lose();
    }

    IEnumerable<Wait> PlayHints(int count)
    {
        for (var currentHint = 0; currentHint < count; currentHint++)
        {
            HintDescText.Value = Texts.UI("Play.HintDesc", currentHint + 1, count);
            ShowHint(currentHint);
            yield return Wait.Seconds(HintInterval);
        }
        HintDescText.Value = "";
    }

    /// <summary>Ends the hints at once. Any press does, and so must anything else that changes the table.</summary>
    protected void StopHint()
    {
        hintPlayback?.Stop();
        HintDescText.Value = "";
        CheckStorageTransform.DestroyChildren();
    }
}
