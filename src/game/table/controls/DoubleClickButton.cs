/*
 * A tap starts a countdown of 0.3 seconds that Update runs down, and a second tap before it
 * reaches zero runs the action.
 */
namespace Quillmere.Table;

/// <summary>Notices two quick taps on its node.</summary>
public sealed class DoubleClickButton(Action OnDoubleClick) : Behaviour, IPressHandler
{
    const float CheckDoubleTime = 0.3f;

    float clickCheckTime;

    public void OnClick(Pointer pointer)
    {
        if (!pointer.Dragged)
            OnBtnClick();
    }

    public void OnBtnClick()
    {
        var isSecond = clickCheckTime > 0;
        // Zero after a pair, so a third quick tap starts a new pair.
        clickCheckTime = isSecond ? 0 : CheckDoubleTime;
        if (isSecond)
            OnDoubleRelease();
    }

    public void OnDoubleRelease() => OnDoubleClick();

    protected override void Update() => clickCheckTime -= Run.DeltaTime;
}
