/*
 * Dresses the shared win dialog with three stars and two buttons: one, like the back key, hides it
 * and clears the table, the other starts the next deal.
 */
namespace Quillmere.UI;

/// <summary>Closes a won deal that was no daily challenge.</summary>
[Template("Prefabs/WinPanel")]
public sealed class WinPanel : BaseWinPanel
{
    public WinPanel()
    {
        // The sign mirrors place and tilt together: -1 gives x -108 and rotation 16.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            Emblem.Add(Style.Picture(Style.Sprite("star"), 96, 96).At(side * 108, -12)).Rotation = side * -16;
        Emblem.Add(Style.Picture(Style.Sprite("star"), 136, 136).At(0, 4));
        AddButtons(
            new(Texts.UI("Win.Close"), ButtonLook.Glass, Close),
            new(Texts.UI("Win.NextDeal"), ButtonLook.Primary, StartNextDeal));
    }

    protected override bool OnBackKeyPressed(string key)
    {
        Close();
        return false;
    }

    void Close()
    {
        Hide();
        ClearTable();
    }
}
