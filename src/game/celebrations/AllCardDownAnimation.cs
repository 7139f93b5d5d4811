/*
 * Moves each won card to a random spot, one every 0.05 s, and lets them all pulse until a fixed
 * time is up.
 */
namespace Quillmere.Celebrations;

/// <summary>Throws the cards all over the table, where they pulse.</summary>
public sealed class AllCardDownAnimation : BaseWinAnimation
{
    const float delay = 0.05f, ThrowTime = 0.05f, PulseTime = 3;
    const float deltaX = 50;

    protected override IEnumerable<Wait> Perform()
    {
        const float AllThrown = Card.DeckSize * delay;
        var (random, reach) = (Run.Random, PhoneScreenChange.ReferenceResolution / 2 - new Vector2(deltaX));
        foreach (var (index, card) in AnimationCardsList.Index())
        {
            Vector2 targetPos = new(random.Range(-reach.X, reach.X), random.Range(-reach.Y, reach.Y));
            card.MoveTo(targetPos, ThrowTime).After((index + 1) * delay);
            // The smallest scale is drawn between 0.6 and largest, which is at least 0.8, so the
            // range can't turn over.
            var largest = random.Range(0.8f, 1.6f);
            card.CardScaleEff.Init(largest, random.Range(0.6f, largest), delay: AllThrown, speed: random.Range(0.5f, 1.5f));
        }
        // For 52 cards the last sets off at 2.6 s, as the pulses begin, and the show ends at 5.6
        // s.
        yield return Wait.Seconds(AllThrown + PulseTime);
    }
}
