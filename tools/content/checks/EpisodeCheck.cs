/*
 * Reads an episode's item file and environment from disk and yields a reason for each rule they
 * break. Faults first looks up all needed addresses in the catalogue and goes on to counts,
 * scenery, places and the tutorial only if none is missing. An instance remembers the scenery of
 * the episodes it has judged, so it should get each number of a season once, one after another.
 * The groups are lazy: they do their work, and that remembering, while the caller goes through the
 * result.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>Judges a season's episodes by the files that the game will read, whatever made them.</summary>
public sealed class EpisodeCheck(Season season, IReadOnlySet<string> addresses)
{
    private const int LeastScenery = 150;
    private const float LeastInSight = 0.6f;
    private const int FirstEpisodeWithNonGoals = 4;
    private const string TutorialSeason = "pirate_island";
    private const string TutorialItem = "p14-83";

    /// <summary>What the fixed camera of the tutorial's first episode is sure to show.</summary>
    private static readonly Box TutorialView = new(new Vector2(3, -4.5f), new Vector2(12, 5));

    /// <summary>
    /// The sprite and position of each piece of scenery, by episode; SceneryFaults adds an entry as
    /// its last step.
    /// </summary>
    private readonly Dictionary<int, HashSet<(string?, Vector2)>> _sceneryByEpisode = [];

    public IEnumerable<string> Faults(int number)
    {
        var file = season.Content.Read(season.ItemFilePath(number), ItemFile.Parse);
        var environment = season.Content.ReadJson<TemplateNode>(season.EnvironmentPath(number));
        var missing = file.Items.SelectMany(item => new[] { item.Id, item.Address })
            .Concat([$"{season.Id}_environment_{number}", $"preview_{season.Id}", .. CatalogueFile.SpritesOf(environment)])
            .Except(addresses)
            .ToList();
        // Ends here because the later groups build bodies and figures from these same items and
        // sprites.
        if (missing.Count > 0)
        {
            return missing.Select(address => $"'{address}' is not in the catalogue");
        }

        // Only direct children on the default layer count as scenery; nodes on other layers
        // neither add to the count nor hide items.
        var scenery = (environment.Children ?? []).Where(node => node.Layer == SortingLayer.Default).ToList();
        return CountFaults(number, file)
            .Concat(SceneryFaults(number, scenery))
            .Concat(PlaceFaults(file.Items, scenery))
            .Concat(TutorialFaults(number, file));
    }

    private static IEnumerable<string> CountFaults(int number, ItemFile file)
    {
        var counts = file.Items.CountBy(item => item.Id).ToList();
        // Items leave the field in matches, so seven of a kind would leave one over: 7 % 3 is 1.
        foreach (var (id, count) in counts.Where(pair => pair.Value % Cast.MatchSize != 0))
        {
            yield return $"'{id}' occurs {count} times, which is no multiple of three";
        }

        // NonGoals is compared with the number of different ids, not of items: with 5 kinds, 4
        // non-goals pass and 5 don't. A file without items fails too, as 0 >= 0.
        if (file.NonGoals >= counts.Count)
        {
            yield return "has no goals";
        }

        if (number >= FirstEpisodeWithNonGoals && file.NonGoals < 1)
        {
            yield return "needs some non-goals";
        }
    }

    private IEnumerable<string> SceneryFaults(int number, List<TemplateNode> scenery)
    {
        if (scenery.Count < LeastScenery)
        {
            yield return $"its field has {scenery.Count} pieces of scenery, and needs {LeastScenery}";
        }

        var places = scenery.Select(node => (node.Sprite, node.Position)).ToHashSet();
        // Counts pieces with the same sprite at exactly the same position. Of 150 different
        // places, 120 shared with an earlier episode pass and 121 don't.
        foreach (var (other, _) in _sceneryByEpisode.Where(other => other.Value.Count(places.Contains) > places.Count * 0.8f))
        {
            yield return $"its field is too like that of episode {other}";
        }

        // Stored after the comparison, or the episode would be found too like itself.
        _sceneryByEpisode[number] = places;
    }

    private IEnumerable<string> PlaceFaults(IReadOnlyList<Item> items, List<TemplateNode> scenery)
    {
        var bodies = items.Select(item => new ItemBody(item, season)).ToList();
        var figures = scenery.Select(node => Figure.Of(node, Pose.Identity, node.Order, season))
            .Concat(bodies.Select(body => body.Figure))
            .ToList();
        foreach (var body in bodies)
        {
            var item = body.Item;
            var name = $"'{item.Id}' at ({item.Position.X}, {item.Position.Y})";

            // The camera can bring each edge of the field up to a HUD panel, so all of the field is in reach.
            var shifts = item.Places.Select(place => place - item.Position);
            // Moves the collider to each place by its shift: for an item at (2, 0) with a place at
            // (5, 0), all corners are tested 3 units further right.
            if (!shifts.All(shift => body.ColliderCorners.All(corner => Field.Bounds.Contains(corner + shift))))
            {
                yield return $"{name} is out of reach: it or its walk leaves the field";
            }

            // The checks below hold for the one position in the file, so items that walk skip
            // them.
            if (item.Walk.Count > 0)
            {
                continue;
            }

            if (bodies.Find(other => other != body && other.TakesTapAt(body.Middle)) is { } cover)
            {
                yield return $"{name} has its middle under the collider of '{cover.Item.Id}'";
            }

            // A share of exactly 0.6 passes; 0.55 is reported as 55%.
            if (body.Figure.InSight(figures) is < LeastInSight and var share)
            {
                yield return $"{name} is hidden: {share * 100:0}% of it is in sight";
            }
        }
    }

    private IEnumerable<string> TutorialFaults(int number, ItemFile file)
    {
        if (season.Id != TutorialSeason || number != 1)
        {
            yield break;
        }

        // Keeps the order of the file, so lit[1] below is the second one there. It is read only
        // when the count is right, so the index exists.
        var lit = file.Items.Where(item => item.Id == TutorialItem).ToList();
        if (lit.Count != Cast.MatchSize)
        {
            yield return $"the tutorial needs exactly three of '{TutorialItem}'";
        }
        else if (lit.Exists(item => item.Position.Y > lit[1].Position.Y))
        {
            yield return $"the tutorial's bubble stands on the second '{TutorialItem}', so that must be the highest: try another seed";
        }

        // Applies to every item of the episode, not just the lit ones, and to all places of a
        // walk.
        foreach (var item in file.Items.Where(item => !item.Places.All(TutorialView.Contains)))
        {
            yield return $"'{item.Id}' is out of reach of the tutorial's fixed camera";
        }
    }
}
