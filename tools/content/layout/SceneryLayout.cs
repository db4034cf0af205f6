/*
 * Turns the scenery groups of a map's plan into pieces on the field. Build runs the groups in plan
 * order, and Place sends each to given points, a line, a grid, the surroundings of earlier pieces
 * or random spots in an area. Make rolls a candidate's look, and except at given points the
 * candidate must pass the checks for ground and room before it joins the shared list. Earlier
 * groups thus take precedence over later ones. The list is never cleared, so an instance is good
 * for one Build.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>Carries out a map's plan for one episode, group by group.</summary>
public sealed class SceneryLayout(Season season, Terrain terrain, EpisodeRules episode)
{
    private const int TriesPerPiece = 40;
    private const float LeastInSight = 0.45f;
    private const float LeastOfLandmarkInSight = 0.88f;

    /// <summary>The ground is seen at a slant, so a round clump looks wider than it is deep.</summary>
    private static readonly Vector2 ClumpShape = new(1, 0.7f);

    private readonly Dictionary<string, PieceKind> _kinds = [];
    private readonly List<Piece> _pieces = [];

    public IReadOnlyList<Piece> Build()
    {
        // The index also counts groups whose variant is left out, so the dice of the others don't
        // depend on the episode's variants.
        foreach (var (index, group) in terrain.Plan.Scenery.Index())
        {
            if (group.Variant is null || episode.Variants.Contains(group.Variant))
            {
                // Dice of its own keep a group as it was while another one is being edited.
                Place(new Batch(group, new Dice(episode.Seed, index + 1), _pieces.Count));
            }
        }

        return _pieces;
    }

    private void Place(Batch batch)
    {
        // The first matching case wins, so a group with both points and a count uses just its
        // points.
        switch (batch.Group)
        {
            case { Names.Count: > 0, At: { } points }:
                // Pieces at given points skip the checks for ground, room and sight. The filter is
                // lazy, so each roll of luck comes right before the rolls for its piece; another
                // order would change the layout.
                foreach (var point in points.Where(_ => batch.IsLucky()))
                {
                    _pieces.Add(Make(batch, PickKind(batch), terrain.Point(point)));
                }

                break;
            case { Names.Count: > 0, Along: { Count: > 1 } line, Every: > 0 and var every }:
                PlaceInOrder(batch, PointsAlong(line, every).Select(terrain.Point));
                break;
            case { Names.Count: > 0, In: { } area, Grid: { X: > 0, Y: > 0 } step }:
                PlaceInOrder(batch, GridPoints(terrain.Area(area), step / Picture.PixelsPerUnit, batch.Group.Stagger));
                break;
            case { Names.Count: > 0, Around: { } host, Count: > 0 }:
                PlaceAround(batch, Kind(host));
                break;
            case { Names.Count: > 0, In: { } area } and ({ Count: > 0 } or { Density: > 0 }):
                Scatter(batch, terrain.Area(area));
                break;
            default:
                var names = string.Join(", ", batch.Group.Names);
                throw new ContentException(terrain.PlanPath, $"the group of '{names}' doesn't say where or how many");
        }
    }

    private void PlaceInOrder(Batch batch, IEnumerable<Vector2> feet)
    {
        foreach (var foot in feet.Where(_ => batch.IsLucky()))
        {
            // The pieces of a row may touch, as a fence's do.
            var piece = Make(batch, PickKind(batch), foot);
            // Just the pieces before the batch's first index are checked, which leaves out the
            // group's own.
            if (SuitsGround(piece) && HasRoom(piece, batch.First))
            {
                _pieces.Add(piece);
            }
        }
    }

    private void PlaceAround(Batch batch, PieceKind hostKind)
    {
        var area = terrain.Area(batch.Group.In ?? Terrain.All);
        // FindAll makes a separate list, which lets the loop add to the pieces while it goes
        // through the hosts. Hosts must come from earlier groups, and the count applies to each of
        // them.
        foreach (var host in _pieces.FindAll(piece => piece.Kind == hostKind))
        {
            var yard = host.Footprint.Grown(batch.Group.Radius / Picture.PixelsPerUnit);
            PlaceAtRandom(batch, batch.Group.Count, area, () => batch.Dice.Within(yard));
        }
    }

    private void Scatter(Batch batch, Mask area)
    {
        if (area.IsEmpty)
        {
            return;
        }

        var (group, dice) = (batch.Group, batch.Dice);
        // A count takes precedence over a density, whose product is cut to a whole number: 7.9
        // gives 7 pieces.
        var count = group.Count > 0 ? group.Count : (int)(group.Density * area.Area);
        var clumps = Enumerable.Range(0, group.Clusters).Select(_ => area.RandomPoint(dice)).ToList();
        // Without clumps the feet spread over the whole area. A foot near a clump may fall outside
        // the area, and is then turned down in PlaceAtRandom.
        PlaceAtRandom(batch, count, area, () => clumps.Count == 0
            ? area.RandomPoint(dice)
            : dice.Pick(clumps) + dice.InDisc(group.Radius / Picture.PixelsPerUnit) * ClumpShape);
    }

    private void PlaceAtRandom(Batch batch, int count, Mask area, Func<Vector2> nextFoot)
    {
        var spacing = batch.Group.Spacing / Picture.PixelsPerUnit;
        // The kind is picked once and kept for all tries, so a large piece that is hard to fit
        // isn't swapped for a smaller one.
        foreach (var kind in Enumerable.Range(0, count).Where(_ => batch.IsLucky()).Select(_ => PickKind(batch)))
        {
            // Candidates are made one at a time until one passes. If all 40 fail the piece is left
            // out, so a crowded area gets fewer than the count. Spacing is kept from the group's
            // own pieces, but room is checked against all pieces so far.
            var piece = Enumerable.Range(0, TriesPerPiece).Select(_ => Make(batch, kind, nextFoot())).FirstOrDefault(piece =>
                area.Contains(piece.Foot)
                && SuitsGround(piece)
                && _pieces.Skip(batch.First).All(other => Vector2.Distance(other.Foot, piece.Foot) >= spacing)
                && HasRoom(piece, _pieces.Count)
                && (piece.IsFlat || KeepsAllInSight(piece)));
            if (piece is not null)
            {
                _pieces.Add(piece);
            }
        }
    }

    private Piece Make(Batch batch, PieceKind kind, Vector2 foot)
    {
        var (group, dice) = (batch.Group, batch.Dice);
        // Unless the plan gives a scale, pieces at points or along a line keep their size, and
        // others vary by 15% either way.
        var range = group.Scale ?? (group.At is null && group.Along is null ? new Vector2(0.85f, 1.15f) : Vector2.One);
        var scale = Field.Round(dice.Between(range.X, range.Y));
        var flip = group.Flip ?? (group.Along is null && dice.Chance(0.5f));
        // A mirrored map reverses the flip, so an unflipped piece is drawn mirrored there. A kind
        // whose rules forbid flipping stays as drawn on either map.
        var isMirrored = kind.Rules.Flip != false && flip != terrain.IsMirrored;
        foot += dice.InDisc(group.Jitter / Picture.PixelsPerUnit);
        // Flat pieces are ordered by when they were placed. For standing ones the lift changes
        // just the height used for sorting, not where the piece is.
        var order = kind.Rules.Flat ? _pieces.Count + 1 : Field.OrderAt(foot.Y - group.Lift / Picture.PixelsPerUnit);
        return new Piece(kind, foot, new Vector2(isMirrored ? -scale : scale, scale), order, IsLandmark: group.At is not null);
    }

    private bool SuitsGround(Piece piece)
    {
        var ground = terrain.Ground(piece.Kind.Rules.On);
        // Points beyond the field are pulled just inside its edge before the test, so a piece may
        // jut over the border if the ground there suits it.
        var onMap = Field.Bounds.Grown(-0.01f);
        return piece.Footprint.Corners.Append(piece.Footprint.Centre)
            .Select(point => Vector2.Clamp(point, onMap.Min, onMap.Max))
            .All(point => ground.Contains(point) && (piece.IsFlat || !terrain.KeepClear.Contains(point)));
    }

    /// <summary>Whether the ground is free of the first so many pieces. A standing piece may stand on flat clutter.</summary>
    private bool HasRoom(Piece piece, int count) => _pieces.FindIndex(0, count, other =>
        other.Footprint.Overlaps(piece.Footprint) && (piece.IsFlat || !other.IsFlat || other.IsLandmark)) < 0;

    /// <summary>
    /// Looks both ways: the new piece must show enough behind and between its neighbours, and each
    /// neighbour must still show enough with the new piece there. Landmarks have the stricter
    /// limit.
    /// </summary>
    private bool KeepsAllInSight(Piece piece)
    {
        var near = _pieces.FindAll(other => !other.IsFlat && other.Figure.Bounds.Overlaps(piece.Figure.Bounds));
        return piece.Figure.InSight(near.Select(other => other.Figure)) >= LeastInSight
            && near.TrueForAll(other => other.Figure.InSight([piece.Figure]) >= (other.IsLandmark ? LeastOfLandmarkInSight : LeastInSight));
    }

    private PieceKind PickKind(Batch batch) => Kind(batch.Dice.Pick(batch.Group.Names));

    private PieceKind Kind(string name) => season.SceneryNames.Contains(name)
        ? _kinds.GetValueOrDefault(name) ?? (_kinds[name] = PieceKind.Of(season, name))
        : throw new ContentException(terrain.PlanPath, $"there is no scenery called '{name}'");

    private static IEnumerable<Vector2> PointsAlong(IReadOnlyList<Vector2> line, float step)
    {
        // The distance from the start of the current leg to the next point. What is left over
        // carries round the corner: with two legs of 5 and a step of 2, points lie at 0, 2 and 4
        // on the first, then at 1, 3 and 5 on the second.
        var ahead = 0f;
        // Legs without length are dropped, as the share below divides by the length.
        foreach (var (from, to) in line.Zip(line.Skip(1)).Where(leg => leg.First != leg.Second))
        {
            var length = Vector2.Distance(from, to);
            for (; ahead <= length; ahead += step)
            {
                yield return from + (to - from) * (ahead / length);
            }

            ahead -= length;
        }
    }

    private static IEnumerable<Vector2> GridPoints(Mask area, Vector2 step, bool stagger)
    {
        if (area.IsEmpty)
        {
            return [];
        }

        var bounds = Box.Of(area.Points);
        var (columns, rows) = ((int)(bounds.Size.X / step.X) + 1, (int)(bounds.Size.Y / step.Y) + 1);
        // Centres the grid in the bounds: a width of 10 with a step of 3 gives 4 columns that span
        // 9, leaving 0.5 on either side.
        var first = bounds.Centre - step * new Vector2(columns - 1, rows - 1) / 2;
        // With stagger, every second row moves right by half a step. Cells outside the area itself
        // are then dropped, since the bounds can be larger than it.
        return Enumerable.Range(0, rows)
            .SelectMany(row => Enumerable.Range(0, columns).Select(column => new Vector2(column + (stagger ? row % 2 / 2f : 0), row)))
            .Select(cell => first + step * cell)
            .Where(area.Contains);
    }

    /// <summary>A group while it is placed; its pieces start at index <paramref name="First"/>.</summary>
    private sealed record Batch(SceneryGroup Group, Dice Dice, int First)
    {
        public bool IsLucky() => Dice.Chance(Group.Chance ?? 1);
    }
}
