namespace TrinketTrail.Tools.Content;

/// <summary>
/// Seeded random numbers (SplitMix64) that no runtime update can change. Each stream of a seed is independent of the others.
/// </summary>
public sealed class Dice(int seed, int stream = 0)
{
    private ulong _state = (ulong)(uint)seed << 32 | (uint)stream;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Fraction() => (Next() >> 40) / (float)(1 << 24);

    public int Below(int limit) => (int)(Next() % (ulong)limit);

    public float Between(float least, float most) => least + (most - least) * Fraction();

    public bool Chance(float probability) => Fraction() < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    public List<T> Shuffled<T>(IEnumerable<T> values) => [.. values.OrderBy(_ => Next())];

    public Vector2 Within(Box box) => new(Between(box.Min.X, box.Max.X), Between(box.Min.Y, box.Max.Y));

    public Vector2 InDisc(float radius)
    {
        while (true)
        {
            var point = new Vector2(Between(-1, 1), Between(-1, 1));
            if (point.LengthSquared() <= 1)
            {
                return point * radius;
            }
        }
    }

    private ulong Next()
    {
        var mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EB;
        return mixed ^ mixed >> 31;
    }
}
