namespace TrinketTrail.Engine;

/// <summary>Something with a colour that can be tweened and animated.</summary>
public interface ITinted
{
    Color Color { get; set; }
}

/// <summary>Starts tweens. One started on an object or component ends with it; any other ends with the owner of its waits.</summary>
public static class Tweens
{
    private const int PunchSwingsPerSecond = 10;

    extension(Waits owner)
    {
        public Sequence Sequence() => new(owner);

        public Tween Tween(Func<float> get, Action<float> set, float to, float seconds) =>
            owner.Tween(get, set, to, seconds, float.Lerp);

        public Tween Tween(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
            owner.Tween(get, set, to, seconds, Vector2.Lerp);

        private Tween Tween<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp) =>
            new ValueTween<T>(owner, get, set, (from, t) => t == 1 ? to : lerp(from, to, t), seconds);
    }

    extension(Node node)
    {
        public Sequence Sequence() => node.Wait.Sequence();

        public Tween TweenPosition(Vector2 to, float seconds) =>
            node.Wait.Tween(() => node.Position, value => node.Position = value, to, seconds);

        public Tween TweenLocalPosition(Vector2 to, float seconds) => new LocalPositionTween(node, to, seconds);

        public Tween TweenLocalX(float to, float seconds) =>
            node.Wait.Tween(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, seconds);

        public Tween TweenScale(Vector2 to, float seconds) =>
            node.Wait.Tween(() => node.LocalScale, value => node.LocalScale = value, to, seconds);

        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        /// <summary>Knocks the scale by <paramref name="amount"/> and lets it swing back to where it was.</summary>
        /// <param name="amount">The first and widest swing.</param>
        /// <param name="seconds">The time until it is at rest.</param>
        public Tween PunchScale(float amount, float seconds)
        {
            var swings = Math.Max((int)MathF.Round(PunchSwingsPerSecond * seconds), 2);
            return new ValueTween<Vector2>(node.Wait, () => node.LocalScale, value => node.LocalScale = value, ScaleAt, seconds);

            Vector2 ScaleAt(Vector2 rest, float t)
            {
                var swing = (int)(t * swings);
                return rest + new Vector2(amount * float.Lerp(Peak(swing), Peak(swing + 1), Ease.OutQuad.At(t * swings - swing)));
            }

            float Peak(int swing) => swing == 0 || swing >= swings ? 0 : (1 - (swing - 1f) / swings) * (swing % 2 == 1 ? 1 : -1);
        }
    }

    extension<T>(T tinted)
        where T : Component, ITinted
    {
        public Tween TweenAlpha(float to, float seconds) =>
            tinted.Wait.Tween(() => tinted.Color.A, alpha => tinted.Color = tinted.Color.WithAlpha(alpha), to, seconds);
    }
}
