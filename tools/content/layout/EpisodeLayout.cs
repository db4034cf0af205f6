/*
 * Turns one episode's rules into the texts of its environment and its items. The constructor finds
 * the rules by a number that counts from 1 and seeds the dice; ChooseItems then draws the ids, and
 * Build lays out the scenery and hides the items in it. Both steps draw from the same dice, so the
 * result depends on ChooseItems running once, before Build.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>Lays out one episode. Its cast depends on the episodes before it; all else can be done beside the others.</summary>
public sealed class EpisodeLayout
{
    private readonly Season _season;
    private readonly EpisodeRules _episode;
    private readonly Terrain _terrain;
    private readonly Dice _dice;
    private List<string> _ids = [];

    public EpisodeLayout(Season season, int number)
    {
        (_season, Number, _episode) = (season, number, season.Rules.Episodes[number - 1]);
        _terrain = new Terrain(season, _episode.Map, _episode.Mirror);
        _dice = new Dice(_episode.Seed);
        // Except leaves the wanted variants that no scenery group of the map carries; with none
        // left, FirstOrDefault gives null and the pattern doesn't match.
        if (_episode.Variants.Except(_terrain.Plan.Scenery.Select(group => group.Variant)).FirstOrDefault() is { } unknown)
        {
            throw new ContentException(season.RulesPath, $"episode {number} wants the variant '{unknown}', which its map doesn't have");
        }
    }

    public int Number { get; }

    /// <summary>
    /// The cast counts appearances from episode to episode, so the order of these calls over a
    /// season decides who is chosen.
    /// </summary>
    public void ChooseItems(Cast cast) => _ids = cast.Choose(Number, _episode, _terrain, _dice);

    /// <summary>The texts of the episode's two files.</summary>
    public (string Environment, string Items) Build()
    {
        var scenery = new SceneryLayout(_season, _terrain, _episode).Build();
        var items = new ItemLayout(_season, _terrain, _episode, scenery, _dice).Build(Number, _ids);
        return (FormatEnvironment(_terrain, scenery), new ItemFile(items, _episode.NonGoals).Format());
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
        // OrderBy is stable, so pieces of equal order stay as SceneryLayout listed them.
        var children = scenery.OrderBy(piece => piece.Order).Select(piece => piece.ToNode()).Prepend(map);
        return JsonLines.Format(ContentJson.Format(root), "children", children.Select(ContentJson.Format));
    }
}
