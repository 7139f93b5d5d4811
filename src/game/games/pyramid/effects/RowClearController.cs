namespace Quillmere.Games.Pyramid;

/// <summary>Celebrates a cleared row with a picture and stars, and then announces its bonus.</summary>
public sealed class RowClearController : Node
{
    const float effectTime = 0.5f, PopTime = 0.2f;

    readonly List<(int Score, Routine Effect)> pending = [];
    readonly Action<int, Vector2> announce;
    readonly Image RowClearImage;
    readonly StarController StarController;

    /// <summary>The bonus whose picture is up. A later row takes the picture over from an earlier one.</summary>
    int? showing;

    /// <param name="announce">Given each bonus and its place when its effect ends.</param>
    public RowClearController(Action<int, Vector2> announce)
    {
        this.announce = announce;
        StarController = Add(new StarController().Hidden());
        RowClearImage = Add(new Image(ResourceLoadHelper.GameScreen("row_clear")).Hidden());
    }

    /// <summary>The sum of the bonuses that have yet to be announced.</summary>
    public int PendingScore => pending.Sum(bonus => bonus.Score);

    public void StartEffect(int score, Vector2 position, float delay) =>
        pending.Add((score, StartRoutine(Play(score, position, delay))));

    /// <summary>Calls off the newest effect, if any is still under way.</summary>
    public void CancelLast()
    {
        if (pending.Count > 0)
            End(pending.Count - 1);
    }

    public void Clear()
    {
        while (pending.Count > 0)
            CancelLast();
    }

    IEnumerable<Wait> Play(int score, Vector2 position, float delay)
    {
        yield return Wait.Seconds(delay);
        DelayShow(score, position);
        yield return Wait.Seconds(effectTime);

        End(pending.FindIndex(bonus => bonus.Score == score));
        announce(score, position);
    }

    void DelayShow(int score, Vector2 position)
    {
        showing = score;
        RowClearImage.KillTweens();
        (RowClearImage.Position, RowClearImage.Scale, RowClearImage.Active) = (position, Vector2.Zero, true);
        RowClearImage.ScaleTo(1, PopTime);
        StarController.Show(position);
    }

    void End(int index)
    {
        var (score, effect) = pending[index];
        pending.RemoveAt(index);
        effect.Stop();
        if (showing == score)
            HideEffect();
    }

    void HideEffect()
    {
        showing = null;
        RowClearImage.Active = false;
        StarController.Hide();
    }
}
