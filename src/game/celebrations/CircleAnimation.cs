/*
 * Spins a holder while the cards fly onto it one by one, then scales it. Subclasses can change the
 * places and the final scale, but share the timing.
 */
namespace Quillmere.Celebrations;

/// <summary>The cards are laid on a wheel that spins, and then shrinks away.</summary>
public class CircleAnimation : BaseWinAnimation
{
    protected const float R = 180;

    const float StepAngle = 7, delay = 0.08f, FlightTime = 0.15f, SpinTime = 8;
    const int LeastSpin = 540, MostSpin = 1080;

    protected virtual float FinalScale => 0;

    protected virtual Vector2 PlaceAt(float degrees) => Polar(R, degrees);

    protected override IEnumerable<Wait> Perform()
    {
        var area = CreateParentTransform();
        // The last of 52 cards lies at 51 * 7 = 357 degrees, just short of the first, and lands at
        // 4.23 s, well within the spin.
        foreach (var (index, card) in AnimationCardsList.Index())
            FlyIn(card, area, PlaceAt(index * StepAngle), index * StepAngle + 90, FlightTime, index * delay);
        var roundAngle = Run.Random.Next(LeastSpin, MostSpin) * Run.Random.Pick([1, -1]);
        area.RotateTo(roundAngle, SpinTime).Eased(Ease.InOutBack);
        area.ScaleTo(FinalScale, 1).Eased(Ease.InBack).After(SpinTime);
        yield return ArrivalOf(area);
    }
}
