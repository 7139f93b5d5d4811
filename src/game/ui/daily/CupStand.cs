/*
 * Rebuilds its images on each call, either as one still cup or as an old cup that a new one lands
 * on.
 */
namespace Quillmere.UI;

/// <summary>Shows a month's cup, and makes an entrance of one that has just been earned.</summary>
public sealed class CupStand : Node
{
    const float PopDelay = 1.2f, PopTime = 0.5f, PopScale = 3, OldCupStay = 2f;
    const float JumpDelay = 0.5f, JumpTime = 0.5f, JumpHeight = 20;

    public void Show(int cup)
    {
        DestroyChildren();
        AddCup("CurrentCup", cup);
    }

    public void StartCupEffect(int cup)
    {
        DestroyChildren();
        // For cup 1 this is cup 0, drawn dimmed. It stays for 2 s, past the 1.7 s at which the new
        // cup has landed (1.2 delay + 0.5 pop).
        AddCup("TempCurrentCup", cup - 1).DestroyAfter(OldCupStay);
        var earned = AddCup("CurrentCup", cup).Hidden();
        earned.Scale = new(PopScale);
        earned.ScaleTo(1, PopTime).After(PopDelay).Unscaled()
            .OnStart(() => earned.Active = true)
            .OnComplete(() => earned.JumpTo(earned.Position, JumpHeight, jumps: 2, JumpTime).After(JumpDelay));
    }

    Image AddCup(string name, int cup) =>
        Add(new Image(Cups.Sprite(cup)) { Name = name, Size = Size, Alpha = Cups.Opacity(cup) });
}
