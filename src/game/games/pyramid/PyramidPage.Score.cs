namespace Quillmere.Games.Pyramid;

// A bonus is in the game's score from the moment it is earned. Only the figure on screen waits for the effect.
public sealed partial class PyramidPage
{
    const float RowEffectDelay = 0.5f;

    protected override int ShownScore => game.GameScore - RowClearController.PendingScore;

    int ClearedRows => PyramidRules.ClearedRows(DealCardsList_1.Select(card => card.CardIndex));

    /// <summary>Pays for every row that a removal has emptied: a pair of the last cards of two rows empties both.</summary>
    void ColumnClearToAddScore()
    {
        while (game.CompleteColumn < ClearedRows)
        {
            var bonus = AppConfig.ColumnScore[game.CompleteColumn++];
            RowClearController.StartEffect(bonus, RowCenter(PyramidRules.Rows - game.CompleteColumn), RowEffectDelay);
            ScoreChange(bonus);
        }
    }

    /// <summary>Takes back the bonus of each row to which an undo has returned a card.</summary>
    void UndoColumnScore()
    {
        while (game.CompleteColumn > ClearedRows)
        {
            RowClearController.CancelLast();
            ScoreChange(-AppConfig.ColumnScore[--game.CompleteColumn]);
        }
    }

    void ShowColumnClearAndAddScore(int score, Vector2 position)
    {
        ShowFigures();
        ScoreElement.StartEffect(score, position);
    }
}
