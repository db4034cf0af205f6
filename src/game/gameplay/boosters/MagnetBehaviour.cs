namespace CodeBase.GameCore;

/// <summary>Pulls up to three goal items to the middle of the screen and into the panel, where they complete triples.</summary>
public sealed class MagnetBehaviour(
    IInventoryModelProvider inventory,
    IAllHiddenPresenters items,
    IHudToMainConverter converter,
    IViewCreationEffect flights,
    Waits wait) : IBoosterBehaviour
{
    private const int Match = InventoryModel.MatchLength;
    private const int MaxItemsOnMagnetFind = 3;
    private const float PullSeconds = 0.5f;
    private const float SpacingHudUnits = 1;
    private const int SettleFrames = 2;

    private bool _isExecuting;

    /// <summary>Chooses among the goal items on the field: those that complete the panel's triples, or else a whole new one.</summary>
    public static List<IItemModel> Pick(InventoryModel panel, IEnumerable<IItemModel> candidates)
    {
        var byId = candidates.ToLookup(item => item.Id);
        var picked = new List<IItemModel>();
        var free = panel.EmptyIndexesCount;
        foreach (var (id, held) in panel.GoalItemsCountsByIDOrderedByDifficulty())
        {
            var missing = Math.Max(Match - held, 0);
            if (missing <= Math.Min(MaxItemsOnMagnetFind - picked.Count, free))
            {
                picked.AddRange(byId[id].Take(missing));
                free -= missing;
            }
        }

        if (picked.Count == 0 && free >= Match && byId.MaxBy(kind => (kind.First().ItemDifficulty, kind.Count())) is { } hardest)
        {
            picked.AddRange(hardest.Take(MaxItemsOnMagnetFind));
        }

        return picked;
    }

    public bool CanBeExecuted() => inventory.Get().EmptyIndexesCount switch
    {
        0 => false,
        1 => inventory.Get().GoalItemsCountsByIDOrderedByDifficulty().ContainsValue(Match - 1),
        2 => inventory.Get().Items.Any(item => item.IsGoal),
        _ => items.GoalsOnField().Any(),
    };

    public async Task Execute()
    {
        if (_isExecuting)
        {
            return;
        }

        _isExecuting = true;
        try
        {
            var picked = Pick(inventory.Get(), items.GoalsOnField().Select(item => item.Model))
                .ConvertAll(model => items.PresentersByModels[model]);
            picked.ForEach(item => flights.FinishReturn(item.Model));
            var places = picked.ConvertAll(item => Place.Of(item.View.Transform));
            await Task.WhenAll(picked.Select(MoveToScreenCenter));
            await wait.Frames(SettleFrames);
            foreach (var item in picked.Where(item => item.Model.State == HiddenState.OnField))
            {
                item.ForceFind();
            }

            // Their icons have left from the middle of the screen. One that is refused, or given back later, belongs where it lay.
            places.ForEach(place => place.Restore());
            await wait.NextFrame();
        }
        finally
        {
            _isExecuting = false;
        }
    }

    private async Task MoveToScreenCenter(HiddenObjPresenter item, int index)
    {
        // While the HUD camera draws the item, nothing else may move it or find it: no walk and no tap.
        var (node, collider) = (item.View.Transform, item.View.BoxCollider2D);
        node.Find<ItemMovement>()?.Enabled = false;
        collider.Enabled = false;

        var scale = node.LocalScale;
        node.Position = converter.MainToHudPosition(node.Position);
        node.LocalScale = scale * converter.CameraOrthographicSizeFactor;
        node.Get<SortingGroup>().SortingLayer = SortingLayer.HUD;
        await node.TweenPosition(converter.HudScreenCenter() + new Vector2(0, index * SpacingHudUnits), PullSeconds);

        (node.Position, node.LocalScale) = (converter.HudToMainPosition(node.Position), scale);
        collider.Enabled = true;
    }

    private sealed record Place(Node Item, Vector2 Position, SortingLayer Layer)
    {
        public static Place Of(Node item) => new(item, item.Position, item.Get<SortingGroup>().SortingLayer);

        public void Restore() => (Item.Position, Item.Get<SortingGroup>().SortingLayer) = (Position, Layer);
    }
}
