namespace TrinketTrail.Tools.Content;

/// <summary>Chooses which items each episode of a season has, so that all of them get their turn.</summary>
public sealed class Cast(Season season)
{
    public const int MatchSize = 3;

    /// <summary>An id is left out where less ground than this, in square units, would have to hold all its copies.</summary>
    private const float LeastGround = 25;

    private readonly Dictionary<string, int> _appearances = [];

    /// <summary>One id for each item of the episode.</summary>
    public List<string> Choose(int number, EpisodeRules episode, Terrain terrain, Dice dice)
    {
        var area = terrain.Area(episode.Area);
        var candidates = dice.Shuffled(season.ItemIds.Except(episode.Include.Keys))
            .Where(id => terrain.Ground(season.RulesOfItem(id).On).Within(area).Area >= LeastGround)
            .OrderBy(_appearances.GetValueOrDefault)
            .ToList();
        var wanted = episode.Kinds - episode.Include.Count;
        var walkers = candidates.Where(season.CanWalk).Take((episode.Walkers + MatchSize - 1) / MatchSize);
        var chosen = walkers.Union(candidates).Take(wanted).ToList();
        var (matches, leftOver) = Math.DivRem(episode.Items - episode.Include.Values.Sum(), MatchSize);
        if (chosen.Count != wanted || leftOver != 0 || matches < wanted || (wanted == 0 && matches > 0))
        {
            throw new ContentException(
                season.RulesPath,
                $"episode {number} can't have {episode.Items} items of {episode.Kinds} kinds in threes ({candidates.Count} ids suit it)");
        }

        chosen.ForEach(id => _appearances[id] = _appearances.GetValueOrDefault(id) + 1);
        return
        [
            .. episode.Include.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                .SelectMany(pair => Enumerable.Repeat(pair.Key, pair.Value)),
            .. Enumerable.Range(0, matches).SelectMany(match => Enumerable.Repeat(chosen[match % wanted], MatchSize)),
        ];
    }
}
