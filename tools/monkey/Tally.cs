/*
 * Counts events by name, where a name not yet added reads as zero, and prints one right-aligned
 * count per line in ordinal name order.
 */
namespace TrinketTrail.Tools;

/// <summary>What a run has reached, and how often.</summary>
public sealed class Tally
{
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);

    public int this[string what] => _counts.GetValueOrDefault(what);

    public void Add(string what) => _counts[what] = this[what] + 1;

    public override string ToString() => string.Join('\n', _counts.Select(entry => $"{entry.Value,6}  {entry.Key}"));
}
