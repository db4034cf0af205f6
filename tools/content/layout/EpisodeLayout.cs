namespace TrinketTrail.Tools.Content;

/// <summary>Lays out the episodes of one season. They must be asked for in order, as each one's cast depends on those before.</summary>
public sealed class EpisodeLayout(Season season)
{
    private readonly Cast _cast = new(season);

    public (string Environment, string Items) Build(int number)
    {
        var episode = season.Rules.Episodes[number - 1];
        var terrain = new Terrain(season, episode.Map, episode.Mirror);
        var variants = terrain.Plan.Scenery.Select(group => group.Variant);
        if (episode.Variants.Except(variants).FirstOrDefault() is { } unknown)
        {
            throw new ContentException(season.RulesPath, $"episode {number} wants the variant '{unknown}', which its map doesn't have");
        }

        var dice = new Dice(episode.Seed);
        var scenery = new SceneryLayout(season, terrain, episode).Build();
        var items = new ItemLayout(season, terrain, episode, scenery, dice).Build(number, _cast.Choose(number, episode, terrain, dice));
        return (FormatEnvironment(terrain, scenery), new ItemFile(items, episode.NonGoals).Format());
    }

    private static string FormatEnvironment(Terrain terrain, IEnumerable<Piece> scenery)
    {
        var root = new TemplateNode { Name = "Environment", Collider = new TemplateCollider(Field.Size) };
        var map = new TemplateNode
        {
            Name = "Map",
            Sprite = terrain.MapAddress,
            Scale = new Vector2(terrain.IsMirrored ? -1 : 1, 1),
            Layer = SortingLayer.Background,
        };
        var children = scenery.OrderBy(piece => piece.Order).Select(piece => piece.ToNode()).Prepend(map);
        return JsonLines.Format(ContentJson.Format(root), "children", children.Select(ContentJson.Format));
    }
}
