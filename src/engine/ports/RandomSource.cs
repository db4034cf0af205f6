namespace TrinketTrail.Engine;

/// <summary>The game's only source of chance, so that a run can be repeated from its seed.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float Value() => _random.NextSingle();

    /// <summary>A number between the two bounds, which may come in either order.</summary>
    public float Range(float from, float to) => float.Lerp(from, to, Value());

    public int Range(int min, int maxExclusive) => _random.Next(min, maxExclusive);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
