/*
 * Builds tweens for scene objects, nodes and graphics. The Tween constructor adds each one to its
 * target's run, so it plays without being stored, and the caller may go on to chain a delay, an
 * ease or callbacks. The function given to a tween runs once, when the delay ends: it captures the
 * start value and returns the setter that is then called with the eased progress. Most kinds reach
 * that through Animate and Blend; the others write it out themselves.
 */
namespace Quillmere.Platform;

/// <summary>The kinds of tween: <c>badge.MoveTo(place, 0.5f).After(1f).OnComplete(badge.Destroy)</c>.</summary>
public static class Motion
{
    extension(SceneObject target)
    {
        public bool IsTweening => target.Run.Tweens.Any(target);

        /// <summary>A tween of it is under way, past its delay.</summary>
        public bool IsUnderWay => target.Run.Tweens.Any(target, begun: true);

        // A tween still in its delay is begun first, so its OnStart runs before it jumps to the
        // end; rounds left to play are skipped.
        public void CompleteTweens() => target.Run.Tweens.ForEach(target, static tween => tween.Complete());

        public void KillTweens() => target.Run.Tweens.ForEach(target, static tween => tween.Kill());

        /// <summary>A tween that changes nothing, for the sake of its callbacks.</summary>
        public Tween Timer(float seconds) => new(target, seconds, () => _ => { });

        public Tween Animate(Func<float> get, Action<float> set, float to, float seconds) =>
            Blend(target, get, set, to, seconds, float.Lerp);

        public Tween Animate(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
            Blend(target, get, set, to, seconds, Vector2.Lerp);
    }

    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float seconds) =>
            node.Animate(() => node.Position, value => node.Position = value, position, seconds);

        public Tween MoveXTo(float x, float seconds) => node.Animate(() => node.X, value => node.X = value, x, seconds);

        public Tween MoveYTo(float y, float seconds) => node.Animate(() => node.Y, value => node.Y = value, y, seconds);

        /// <summary>Moves relative to the anchors, so the node still arrives when its parent is resized on the way.</summary>
        public Tween SlideTo(Vector2 anchoredPosition, float seconds) =>
            node.Animate(() => node.AnchoredPosition, value => node.AnchoredPosition = value, anchoredPosition, seconds);

        public Tween ScaleTo(float scale, float seconds) =>
            node.Animate(() => node.Scale, value => node.Scale = value, new Vector2(scale), seconds);

        // Y is read afresh at every step, so something else may change it meanwhile.
        public Tween ScaleXTo(float scale, float seconds) =>
            node.Animate(() => node.Scale.X, value => node.Scale = node.Scale with { X = value }, scale, seconds);

        /// <summary>Turns through every degree between here and there, whole turns included.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            node.Animate(() => node.Rotation, value => node.Rotation = value, degrees, seconds);

        // Counts from the rotation at the start: from 30, RotateBy(90) ends at 120 where
        // RotateTo(90) ends at 90.
        public Tween RotateBy(float degrees, float seconds) => new(node, seconds, () =>
        {
            var from = node.Rotation;
            return t => node.Rotation = from + degrees * t;
        });

        /// <summary>Fades the node and everything below it.</summary>
        public Tween FadeTo(float alpha, float seconds) =>
            node.Animate(() => node.Alpha, value => node.Alpha = value, alpha, seconds);

        /// <summary>Travels from where it is through the points, in straight lines or on a Catmull-Rom curve.</summary>
        public Tween Follow(IReadOnlyList<Vector2> points, float seconds, bool smooth = false) => new(node, seconds, () =>
        {
            // The list is read when the tween begins, so changes made during a delay count. The
            // node's position is put in front unless the list already starts there; an empty list
            // leaves the node where it is.
            Vector2[] waypoints = points.Count > 0 && points[0] == node.Position ? [.. points] : [node.Position, .. points];
            var route = smooth ? Route.Smooth(waypoints) : new(waypoints);
            return t => node.Position = route.At(t);
        });

        // Linear by default so that the hops take equal time; a later Eased call from the caller
        // replaces it.
        public Tween JumpTo(Vector2 position, float height, int jumps, float seconds) => new Tween(node, seconds, () =>
        {
            var from = node.Position;
            return t =>
            {
                // The phase runs from 0 to 1 within each hop, and 4 * phase * (1 - phase) peaks at
                // 1 halfway. With 2 jumps, t = 0.25 gives phase 0.5 and the full height; t = 1
                // gives phase 0, so the node lands on the target.
                var phase = t * jumps % 1;
                node.Position = Vector2.Lerp(from, position, t) + new Vector2(0, 4 * height * phase * (1 - phase));
            };
        }).Eased(Ease.Linear);
    }

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Blend(graphic, () => graphic.Color, value => graphic.Color = value, color, seconds, Color.Lerp);

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        image.Animate(() => image.FillAmount, value => image.FillAmount = value, amount, seconds);

    static Tween Blend<T>(SceneObject target, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp) =>
        new(target, seconds, () =>
        {
            var from = get();
            // Tween.Complete passes exactly 1 whatever the ease, and setting the target itself
            // then leaves no rounding error. Eases such as OutBack go past 1 on the way: at half
            // time it gives about 1.09, so a float going from 0 to 100 passes through 109.
            return t => set(t == 1 ? to : lerp(from, to, t));
        });
}
