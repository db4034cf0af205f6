/*
 * Finds each item a random place and keeps it only if it passes tests of ground, spacing,
 * visibility and tapping. Build places the walkers and then the rest; Place and PlaceWalker draw
 * candidates from the item's habitat and hand the first that passes to Add. Add extends _items,
 * _bodies and _figures, against which later candidates are judged, so the order of placing
 * matters. The dice are shared as well: one more or one fewer draw changes all that follows. An
 * item that finds no place ends the build with an exception.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>Hides an episode's items among its scenery: walkers first, as they need open ground, then those that stand.</summary>
public sealed class ItemLayout(Season season, Terrain terrain, EpisodeRules episode, IReadOnlyList<Piece> scenery, Dice dice)
{
    private const int Tries = 4000;

    /// <summary>For so many tries an item holds out for the place it would like; then any fair one will do.</summary>
    private const int ChoosyTries = 500;

    private const int DefaultTiltDegrees = 18;
    private const float SpriteShare = 0.4f;
    private const float LeastScale = 0.82f;
    private const float MostScale = 0.95f;
    private const float LeastInSight = 0.65f;
    private const float MostOfPeekerInSight = 0.86f;
    private const float FullyInSight = 0.97f;
    private const float LeastSpacing = 0.85f;
    private const float MostSpacing = 3;
    private const float TapMargin = 0.08f;
    private const float EdgeMargin = 0.15f;
    /// <summary>
    /// From an item's position down to where it stands, whatever its scale.
    /// </summary>
    private const float FootBelowMiddle = 0.42f;
    private const float WalkStep = 0.4f;

    private readonly Mask _area = terrain.Area(episode.Area);
    private readonly List<Piece> _standing = [.. scenery.Where(piece => !piece.IsFlat)];
    /// <summary>
    /// What can hide an item: the standing scenery, then the first figure of each item placed. A
    /// walker therefore hides others only from its start.
    /// </summary>
    private readonly List<Figure> _figures = [.. scenery.Where(piece => !piece.IsFlat).Select(piece => piece.Figure)];
    private readonly Dictionary<string, Habitat> _habitats = [];
    private readonly List<Item> _items = [];

    /// <summary>The standing items, and each walker at every step of its way.</summary>
    private readonly List<ItemBody> _bodies = [];

    public IReadOnlyList<Item> Build(int number, IEnumerable<string> ids)
    {
        var waiting = dice.Shuffled(ids);
        var walkers = waiting.Where(season.CanWalk).Take(episode.Walkers).ToList();
        if (walkers.Count < episode.Walkers)
        {
            throw new ContentException(season.RulesPath, $"episode {number} has only {walkers.Count} items that can walk");
        }

        // Remove takes out one copy for each walker, so further copies of the same id are still
        // placed as standing items.
        walkers.ForEach(id => waiting.Remove(id));
        // Find and FirstOrDefault do the placing as they search, and stop at the first id that
        // fails. Ids with the least ground go first, before others crowd it.
        var homeless = walkers.Find(id => !PlaceWalker(id))
            ?? waiting.OrderBy(id => HabitatOf(id).Spots.Area).FirstOrDefault(id => !Place(id));
        return homeless is null
            ? _items
            : throw new ContentException(season.RulesPath, $"episode {number} has no room for '{homeless}' after {_items.Count} items");
    }

    private bool Place(string id)
    {
        var habitat = HabitatOf(id);
        // The dice are rolled only for an item that has a sprite and no prefab.
        var look = season.HasPrefab(id) ? ItemLook.Prefab
            : season.HasSprite(id) && dice.Chance(SpriteShare) ? ItemLook.Sprite
            : ItemLook.Icon;
        var tilt = season.RulesOfItem(id).Tilt ?? (look == ItemLook.Icon ? DefaultTiltDegrees : 0);
        var peeks = dice.Chance(episode.Peek);
        var favourite = !habitat.Liked.IsEmpty && dice.Chance(0.5f) ? habitat.Liked : habitat.Spots;
        // Spacing to aim for, by the ground there is for each item: an area of 100 for 25 items
        // gives 0.75 * 2 = 1.5.
        var roomy = Math.Clamp(0.75f * MathF.Sqrt(habitat.Spots.Area / episode.Items), LeastSpacing, MostSpacing);
        for (var attempt = 0; attempt < Tries && !habitat.Spots.IsEmpty; attempt++)
        {
            // Falls from 1 to 0 over the first 500 tries. At try 250 it is 0.5: the favourite
            // ground and the distance from its like are given up, and a roomy spacing of 1.5 has
            // shrunk to 1.175.
            var patience = Math.Max(0, 1 - attempt / (float)ChoosyTries);
            var position = Field.Round((patience > 0.5f ? favourite : habitat.Spots).RandomPoint(dice));
            var spacing = LeastSpacing + (roomy - LeastSpacing) * patience;
            // These tests are cheap, so they come before the body is built and its visibility
            // sampled.
            if (!CanStand(habitat, position) || !IsApart(position, spacing)
                || (patience > 0.5f && IsNearItsLike(id, position, 2 * spacing)))
            {
                continue;
            }

            var scale = Field.Round(dice.Between(LeastScale, MostScale));
            var facing = episode.Peek > 0 && dice.Chance(0.35f) ? -1 : 1;
            // A tilt of 18 draws from 0 to 36 and so gives whole degrees from -18 to 18.
            var item = new Item(id, look, position, new Vector2(scale * facing, scale), dice.Below(2 * tilt + 1) - tilt, OrderAt(position));
            var body = new ItemBody(item, season);
            var inSight = body.Figure.InSight(_figures);
            // A peeker should be partly hidden, any other item almost wholly in sight. Once
            // patience is 0, LeastInSight alone decides.
            var isAsWished = peeks ? inSight <= MostOfPeekerInSight : inSight >= FullyInSight;
            if (inSight >= LeastInSight && (isAsWished || patience == 0) && IsInField(body) && IsFairToNeighbours(body))
            {
                Add(item, [body]);
                return true;
            }
        }

        return false;
    }

    private bool PlaceWalker(string id)
    {
        var habitat = HabitatOf(id);
        for (var attempt = 0; attempt < Tries && !habitat.Spots.IsEmpty; attempt++)
        {
            // A walker keeps one sorting order, so its way must be nearly level. It gets shorter while none is found.
            var reach = dice.Between(0.7f, 1) * (5.5f - 4f * attempt / Tries) * (dice.Chance(0.5f) ? -1 : 1);
            var start = Field.Round((attempt < ChoosyTries && !habitat.Liked.IsEmpty ? habitat.Liked : habitat.Spots).RandomPoint(dice));
            var bend = Field.Round(start + new Vector2(reach * dice.Between(0.4f, 0.6f), dice.Between(-0.35f, 0.35f)));
            var end = Field.Round(start + new Vector2(reach, dice.Between(-0.5f, 0.5f)));
            // Steps leaves out its last point, so the bend comes once and the end is added by
            // hand.
            List<Vector2> way = [.. Steps(start, bend), .. Steps(bend, end), end];
            if (!way.TrueForAll(step => CanStand(habitat, step) && IsApart(step, 2 * LeastSpacing)))
            {
                continue;
            }

            // The order is taken at the bend, and each step's body keeps it. IsSortedRightly then
            // checks that it suits the other steps.
            var walker = new Item(id, ItemLook.Prefab, start, new Vector2(MostScale), 0, OrderAt(bend));
            var steps = way.ConvertAll(step => new ItemBody(walker with { Position = step }, season));
            if (steps.TrueForAll(step => IsInField(step) && step.Figure.InSight(_figures) >= LeastInSight && IsSortedRightly(step)))
            {
                Add(walker with { Walk = [new(start, Rest()), new(bend, 0), new(end, Rest())] }, steps);
                return true;
            }
        }

        return false;

        float Rest() => Field.Round(dice.Between(1, 3));
    }

    private void Add(Item item, List<ItemBody> bodies)
    {
        _items.Add(item);
        _bodies.AddRange(bodies);
        _figures.Add(bodies[0].Figure);
    }

    private bool CanStand(Habitat habitat, Vector2 position)
    {
        var foot = position - new Vector2(0, FootBelowMiddle);
        var halfWidth = new Vector2(0.3f, 0);
        var soles = new Box(foot - halfWidth, foot + halfWidth);
        return habitat.Spots.Contains(position) && habitat.Ground.Contains(soles.Min) && habitat.Ground.Contains(soles.Max)
            && !_standing.Exists(piece => piece.Footprint.Overlaps(soles));
    }

    /// <summary>
    /// Measures to each step of a walker as well, since _bodies holds them all.
    /// </summary>
    private bool IsApart(Vector2 position, float spacing) =>
        !_bodies.Exists(other => Vector2.Distance(other.Item.Position, position) < spacing);

    private bool IsNearItsLike(string id, Vector2 position, float distance) =>
        _items.Exists(other => other.Id == id && Vector2.Distance(other.Position, position) < distance);

    /// <summary>
    /// A new item may spoil a place that was good when it was given, so each neighbour is judged
    /// again: neither middle may lie in the other's tap box, and the neighbour must stay visible
    /// enough behind the new item alone and behind everything together.
    /// </summary>
    private bool IsFairToNeighbours(ItemBody body) => _bodies.Where(other => other.Figure.Bounds.Overlaps(body.Figure.Bounds)).All(other =>
        !other.TakesTapAt(body.Middle, TapMargin)
        && !body.TakesTapAt(other.Middle, TapMargin)
        && other.Figure.InSight([body.Figure]) >= MostOfPeekerInSight
        && (IsLaterStep(other) || other.Figure.InSight(_figures.Append(body.Figure)) >= LeastInSight));

    /// <summary>
    /// Figures compare by reference, and only a walker's first is in _figures. That first one has
    /// the same order as the later ones and would count as hiding them, so they skip the test
    /// against all figures.
    /// </summary>
    private bool IsLaterStep(ItemBody body) => !_figures.Contains(body.Figure);

    /// <summary>Whether the walker's fixed order puts it before and behind the same pieces as its place at this step would.</summary>
    private bool IsSortedRightly(ItemBody step) => _standing.TrueForAll(piece =>
        !piece.Figure.Bounds.Overlaps(step.Figure.Bounds) || piece.Order > step.Item.Order == piece.Order > OrderAt(step.Item.Position));

    /// <summary>
    /// Goes by the corners of the tap box, not by the pictures.
    /// </summary>
    private static bool IsInField(ItemBody body) => body.ColliderCorners.All(Field.Bounds.Grown(-EdgeMargin).Contains);

    /// <summary>Odd, where scenery's is even, so that the two never tie.</summary>
    private static int OrderAt(Vector2 position) => Field.OrderAt(position.Y - FootBelowMiddle) + 1;

    private static IEnumerable<Vector2> Steps(Vector2 from, Vector2 to)
    {
        // Rounding up keeps steps at most WalkStep apart: a distance of 1 gives 3 steps, at 0, 1/3
        // and 2/3. The added 1 also prevents a division by zero when both points are equal.
        var count = (int)(Vector2.Distance(from, to) / WalkStep) + 1;
        return Enumerable.Range(0, count).Select(step => from + (to - from) * step / count);
    }

    private Habitat HabitatOf(string id)
    {
        var rules = season.RulesOfItem(id);
        // Items with the same rules share one habitat, so its masks and their cached points are
        // made once.
        var key = $"{string.Join(' ', rules.On)}/{string.Join(' ', rules.Likes)}";
        if (!_habitats.TryGetValue(key, out var habitat))
        {
            var ground = terrain.Ground(rules.On);
            var spots = ground.Within(_area);
            _habitats[key] = habitat = new Habitat(ground, spots, terrain.Zones(rules.Likes).Within(spots));
        }

        return habitat;
    }

    /// <summary>
    /// The ground that an item may lie on, the part of it that the episode uses, and the part of that which the item likes.
    /// </summary>
    private sealed record Habitat(Mask Ground, Mask Spots, Mask Liked);
}
