using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

public sealed partial class PyramidPage
{
    List<UserHintObj> HintObjList = [];
    Routine? noMovesCheck;

    /// <summary>Neither a draw nor a redeal is left: also so when the waste has gone in pairs with redeals to spare.</summary>
    bool IsStockSpent => washedCardsList.Count == 0 && !MayRedeal;

    protected override int OperateHint()
    {
        HintObjList = Table.Hints();
        return HintObjList.Count;
    }

    protected override void ShowHint(int index)
    {
        var (from, to, _) = HintObjList[index];
        if (to is Place.Draw or Place.Redeal)
        {
            ShowGlow(to == Place.Draw ? BtnDrawCard : btnResetBackCards);
        }
        else if (CardAt(from) is { } card)
        {
            var ghost = ShowGhost([card]);
            if (to != Place.Alone && CardAt(to) is { } partner)
                ghost.HintShow(partner.TargetPosition);
        }
    }

    /// <summary>Lets the last move play out, then judges the table as it is by then, since the player may have undone.</summary>
    void CheckGameOver(float time)
    {
        noMovesCheck?.Stop();
        if (!IsStockSpent)
            return;
        noMovesCheck = DealScope.Delay(time, () =>
        {
            if (IsStockSpent && Table.Hints().Count == 0)
                Lose();
        });
    }
}
