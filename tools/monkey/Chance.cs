namespace TrinketTrail.Tools;

/// <summary>Something that the monkey may do. Its weight is its share among the choices that it stands with.</summary>
internal sealed record Choice(string Name, float Weight, Action Run);

/// <summary>The monkey's ways to toss a coin.</summary>
internal static class Chance
{
    extension(RandomSource random)
    {
        public bool OneIn(int cases) => random.Range(0, cases) == 0;

        public T? PickOrNone<T>(IEnumerable<T> items)
            where T : class => items.ToList() is [_, ..] list ? random.Pick(list) : null;

        public Choice Choose(IReadOnlyList<Choice> choices)
        {
            var left = random.Range(0f, choices.Sum(choice => choice.Weight));
            return choices.FirstOrDefault(choice => (left -= choice.Weight) < 0) ?? choices[^1];
        }
    }
}
