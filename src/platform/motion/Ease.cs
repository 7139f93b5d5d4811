namespace Quillmere.Platform;

public enum Ease { OutQuad, Linear, InQuad, InOutSine, InOutQuint, InBack, OutBack, InOutBack, OutBounce }

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>How far along a motion is at the share <paramref name="t"/> of its time.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InOutQuint => t < 0.5f ? MathF.Pow(2 * t, 5) / 2 : 1 - MathF.Pow(2 - 2 * t, 5) / 2,
        Ease.InBack => Back(t, Overshoot),
        Ease.OutBack => 1 - Back(1 - t, Overshoot),
        Ease.InOutBack => t < 0.5f ? Back(2 * t, 1.525f * Overshoot) / 2 : 1 - Back(2 - 2 * t, 1.525f * Overshoot) / 2,
        Ease.OutBounce => Bounce(t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>A fall that takes one unit of time, then three rebounds, each half as long and a quarter as high.</summary>
    static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (apex, halfWidth) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfWidth * halfWidth + (time - apex) * (time - apex);
    }
}
