using System.Diagnostics.CodeAnalysis;
using R3;

namespace CodeBase.GameCore;

/// <summary>An item was inserted into a slot.</summary>
public readonly record struct ItemAddData(IItemModel ItemModel, int NewIndex);

/// <summary>An item moved from one slot to another.</summary>
public readonly record struct ItemReplaceData(IItemModel ItemModel, int OldIndex, int NewIndex);

/// <summary>An item left its slot in a match.</summary>
public readonly record struct ItemRemoveData(IItemModel ItemModel, int Index);

public interface IInventoryModelProvider
{
    /// <summary>The panel of the running episode.</summary>
    InventoryModel Get();
}

/// <summary>
/// The logic of the panel. Between operations the items stand in one unbroken run from slot 0, with equal ids side by side.
/// Every operation finishes before it returns, and subscribers are called inside it.
/// </summary>
public sealed class InventoryModel(int maxCount)
{
    public const int MatchLength = 3;

    private const string NoEmptySlotsError = "No empty slots left";

    private readonly IItemModel?[] _items = new IItemModel?[maxCount];
    private readonly Subject<IReadOnlyList<ItemReplaceData>> _subjectReplace = new();
    private readonly Subject<ItemAddData> _subjectAdd = new();
    private readonly Subject<IReadOnlyList<ItemRemoveData>> _subjectRemove = new();
    private readonly Subject<IItemModel> _subjectUndo = new();

    /// <summary>The undo stack: the inserted items that have not been part of a run of three.</summary>
    private readonly List<IItemModel> _addedModels = [];

    public Observable<IReadOnlyList<ItemReplaceData>> Replaced => _subjectReplace;

    public Observable<ItemAddData> AddEvent => _subjectAdd;

    /// <summary>One list for each triple, in slot order.</summary>
    public Observable<IReadOnlyList<ItemRemoveData>> Removed => _subjectRemove;

    /// <summary>The items that go back to the field.</summary>
    public Observable<IItemModel> RemovedOnUndo => _subjectUndo;

    /// <summary>The items in slot order.</summary>
    public IEnumerable<IItemModel> Items => _items.OfType<IItemModel>();

    public bool IsFilledMax => EmptyIndexesCount == 0;

    public int EmptyIndexesCount => _items.Count(item => item is null);

    public int AddedModelsCount => _addedModels.Count;

    public bool IsSlotEmpty(int slotIndex) => _items[slotIndex] is null;

    /// <summary>Puts the item after the last of its kind, or else at the end. A full panel refuses it.</summary>
    public bool Add(IItemModel itemModel)
    {
        if (IsFilledMax)
        {
            return false;
        }

        var slot = FirstAfter(itemModel.Id);
        if (slot < FirstEmptyIndex())
        {
            MoveRightFrom(slot);
        }

        _items[slot] = itemModel;
        _addedModels.Add(itemModel);
        TryRemoveAdded();
        _subjectAdd.OnNext(new(itemModel, slot));
        return true;
    }

    /// <summary>Removes every triple and slides the rest to the left.</summary>
    public void TryRemove()
    {
        for (var end = 0; end < _items.Length; end++)
        {
            if (IsMatch(end))
            {
                // A loop, not a query: the code of a query over a struct is compiled where it first runs, in the first match.
                var start = end - MatchLength + 1;
                var removed = new List<ItemRemoveData>(MatchLength);
                for (var slot = start; slot <= end; slot++)
                {
                    removed.Add(new(_items[slot]!, slot));
                }

                Array.Clear(_items, start, MatchLength);
                _subjectRemove.OnNext(removed);
            }
        }

        TryMoveLeft();
    }

    /// <summary>Takes back the latest insertion that is not part of a run of three.</summary>
    public bool TryRemoveLastAddedItem([NotNullWhen(true)] out IItemModel? itemModel)
    {
        itemModel = _addedModels.LastOrDefault();
        if (itemModel is null)
        {
            return false;
        }

        _addedModels.RemoveAt(_addedModels.Count - 1);
        _items[Array.IndexOf(_items, itemModel)] = null;
        _subjectUndo.OnNext(itemModel);
        TryMoveLeft();
        return true;
    }

    /// <summary>Gives every item back to the field.</summary>
    public void Clear()
    {
        _addedModels.Clear();
        for (var slot = 0; slot < _items.Length; slot++)
        {
            if (_items[slot] is { } item)
            {
                _subjectUndo.OnNext(item);
                _items[slot] = null;
            }
        }
    }

    /// <summary>How many slots the next <see cref="TryRemove"/> will free.</summary>
    public int CalculateSlotsAboutToRemoveOnThisFrame() => Items.CountBy(item => item.Id).Sum(run => run.Value - run.Value % MatchLength);

    /// <summary>The most frequent id first, and among equals the hardest, then the leftmost.</summary>
    public OrderedDictionary<string, int> ItemsCountsByIDOrderedByDifficulty() => CountsOf(Items);

    /// <inheritdoc cref="ItemsCountsByIDOrderedByDifficulty"/>
    public OrderedDictionary<string, int> GoalItemsCountsByIDOrderedByDifficulty() => CountsOf(Items.Where(item => item.IsGoal));

    public bool TryFindMostFrequentMostDifficultGoalItemID([NotNullWhen(true)] out string? id) =>
        (id = GoalItemsCountsByIDOrderedByDifficulty().Keys.FirstOrDefault()) is not null;

    /// <remarks>
    /// A list of classes rather than a query: a query's sort by the difficulty, an enum, is compiled where it first runs, in a
    /// frame of play.
    /// </remarks>
    private static OrderedDictionary<string, int> CountsOf(IEnumerable<IItemModel> items)
    {
        List<Run> runs = [];
        foreach (var item in items)
        {
            if (runs.Find(run => run.Id == item.Id) is { } known)
            {
                known.Count++;
            }
            else
            {
                runs.Add(new(item.Id, item.ItemDifficulty, runs.Count));
            }
        }

        runs.Sort(static (one, other) =>
            one.Count != other.Count ? other.Count.CompareTo(one.Count)
            : one.Difficulty != other.Difficulty ? other.Difficulty.CompareTo(one.Difficulty)
            : one.Slot.CompareTo(other.Slot));
        var ordered = new OrderedDictionary<string, int>(runs.Count);
        runs.ForEach(run => ordered.Add(run.Id, run.Count));
        return ordered;
    }

    private int FirstAfter(string itemId) =>
        Array.FindLastIndex(_items, item => item?.Id == itemId) is >= 0 and var last ? last + 1 : FirstEmptyIndex();

    private int FirstEmptyIndex() => FirstEmpty(out var index) ? index : throw new InvalidOperationException(NoEmptySlotsError);

    private bool FirstEmpty(out int index) => (index = Array.IndexOf(_items, null)) >= 0;

    private void MoveRightFrom(int slotIndex)
    {
        var moves = new List<ItemReplaceData>();
        for (var slot = _items.Length - 2; slot >= slotIndex; slot--)
        {
            if (_items[slot] is { } item)
            {
                _items[slot + 1] = item;
                moves.Add(new(item, slot, slot + 1));
            }
        }

        Publish(moves);
    }

    private void TryMoveLeft()
    {
        var moves = new List<ItemReplaceData>();
        for (var slot = 0; slot < _items.Length; slot++)
        {
            if (_items[slot] is { } item && FirstEmpty(out var empty) && empty < slot)
            {
                (_items[empty], _items[slot]) = (item, null);
                moves.Add(new(item, slot, empty));
            }
        }

        Publish(moves);
    }

    private void Publish(List<ItemReplaceData> moves)
    {
        if (moves.Count > 0)
        {
            _subjectReplace.OnNext(moves);
        }
    }

    private void TryRemoveAdded()
    {
        for (var end = 0; end < _items.Length; end++)
        {
            if (IsMatch(end))
            {
                _addedModels.RemoveAll(RunEndingAt(end).Contains);
            }
        }
    }

    private bool IsMatch(int lastAddedOrInsertedIndex) =>
        lastAddedOrInsertedIndex >= MatchLength - 1
        && _items[lastAddedOrInsertedIndex] is { } last
        && RunEndingAt(lastAddedOrInsertedIndex).All(item => item?.Id == last.Id);

    private IEnumerable<IItemModel?> RunEndingAt(int end) => _items.Skip(end - MatchLength + 1).Take(MatchLength);

    /// <summary>The items of one id in the panel, and the place of the first among the ids.</summary>
    private sealed class Run(string id, ItemDifficulty difficulty, int slot)
    {
        public string Id { get; } = id;

        public int Difficulty { get; } = (int)difficulty;

        public int Slot { get; } = slot;

        public int Count { get; set; } = 1;
    }
}
