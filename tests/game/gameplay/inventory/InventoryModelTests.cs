/*
 * Plays short texts of steps on a bare seven-slot InventoryModel, without a game, and checks its
 * items, events, counts and rankings. The constructor subscribes to the model before any step and
 * writes each event as text into one list, so the order of changes can be compared as well. The
 * class is itself the model provider that the deadlock check asks, so both work on the same model.
 */
using CodeBase.GameCore;
using R3;

namespace TrinketTrail.Tests.Gameplay;

/// <summary>A letter is an item; a capital is a goal. Later letters of "abc" are harder, and all others are easy.</summary>
public sealed class InventoryModelTests : IInventoryModelProvider
{
    private readonly InventoryModel _model = new(7);
    private readonly List<string> _events = [];

    public InventoryModelTests()
    {
        _model.AddEvent.Subscribe(added => _events.Add($"+{added.ItemModel.Id}{added.NewIndex}"));
        // Moves come from the last slot back: A added to ABC gives 2>3,1>2 and then +A1, as C and
        // B make room beside the first A.
        _model.Replaced.Subscribe(moves => _events.Add(string.Join(',', moves.Select(move => $"{move.OldIndex}>{move.NewIndex}"))));
        _model.Removed.Subscribe(triple => _events.Add("-" + string.Concat(triple.Select(removed => removed.Index))));
        _model.RemovedOnUndo.Subscribe(item => _events.Add($"^{item.Id}"));
    }

    // After the items of the first text come the steps of the second: an item, '!' a pass, '<' an undo, '#' a clear.
    [Theory]
    [InlineData("", "A", "A", "+A0", 1)]
    [InlineData("ABC", "A", "AABC", "2>3,1>2 +A1", 4)]
    [InlineData("AABC", "A!", "BC", "3>4,2>3 +A2 -012 3>0,4>1", 2)]
    [InlineData("AAAA", "!<", "A", "-012 3>0", 0)]
    [InlineData("AAAAAA", "!", "", "-012 -345", 0)]
    [InlineData("AAACBBB", "D!", "C", "-012 -456 3>0", 1)]
    [InlineData("ABA", "<", "AB", "^A 2>1", 2)]
    [InlineData("BAAA", "<", "AAA", "^B 1>0,2>1,3>2", 0)]
    [InlineData("ABCA", "#<", "", "^A ^A ^B ^C", 0)]
    public void Operations_keep_equal_items_together_and_report_every_change(
        string before, string steps, string after, string events, int undoable)
    {
        Play(before);
        // Drops the events of the setup. In AAACBBB the panel is then full, so D leaves no event,
        // and the pass gives -012 -456 and moves C by 3>0.
        _events.Clear();
        Play(steps);

        Assert.Equal(after, string.Concat(_model.Items.Select(item => item.Id)));
        Assert.Equal(events, string.Join(' ', _events));
        // Items of a complete triple can't be undone, even before a pass: in BAAA the undo gives
        // back B and nothing undoable is left.
        Assert.Equal(undoable, _model.AddedModelsCount);
        Assert.All(Enumerable.Range(0, 7), slot => Assert.Equal(slot >= after.Length, _model.IsSlotEmpty(slot)));
    }

    [Theory]
    [InlineData("AABB", 0)]
    [InlineData("BAAAAA", 3)]
    [InlineData("AAAAAA", 6)]
    [InlineData("AAACBBB", 6)]
    public void It_foretells_how_many_slots_the_next_pass_frees(string items, int freed)
    {
        Play(items);
        Assert.Equal(freed, _model.CalculateSlotsAboutToRemoveOnThisFrame());
        _model.TryRemove();
        // BAAAAA holds one whole triple, so 7 - 6 + 3 = 4 slots are empty after the pass.
        Assert.Equal(7 - items.Length + freed, _model.EmptyIndexesCount);
    }

    [Theory]
    [InlineData("ABCDE", null)]
    [InlineData("ABCDee", null)]
    [InlineData("ABCDEF", 1)]
    [InlineData("ABCDEff", 1)]
    [InlineData("ABCDEFG", 2)]
    public void The_panel_is_stuck_when_no_further_item_can_match(string items, int? undos)
    {
        Play(items);
        // The undos equal what the largest kind lacks to three, less the free slots: ABCDEF lacks
        // 2 with 1 free, which gives 1, while ABCDee lacks 1 with 1 free and is not stuck.
        Assert.Equal(undos, new GameDeadlockProvider(this).IsDeadlock(out var status) ? status.UndoBoostersToFix : null);
    }

    [Theory]
    [InlineData("CAA", "AC", "A")]
    [InlineData("ABC", "CBA", "C")]
    [InlineData("ED", "ED", "E")]
    [InlineData("Acc", "cA", "A")]
    [InlineData("a", "a", null)]
    public void Ids_are_ranked_by_count_then_difficulty_then_slot(string items, string ranking, string? bestGoal)
    {
        Play(items);
        // In Acc the pair of c ranks first, yet the best goal is A, because a small letter is no
        // goal.
        Assert.Equal(ranking, string.Concat(_model.ItemsCountsByIDOrderedByDifficulty().Keys));
        Assert.Equal(bestGoal, _model.TryFindMostFrequentMostDifficultGoalItemID(out var id) ? id : null);
    }

    InventoryModel IInventoryModelProvider.Get() => _model;

    private void Play(string steps)
    {
        foreach (var step in steps)
        {
            // IndexOf gives -1 for other letters and for the signs, which Max lifts to 0, the
            // easiest.
            var difficulty = (ItemDifficulty)Math.Max("abc".IndexOf(char.ToLowerInvariant(step)), 0);
            Action play = step switch
            {
                '!' => _model.TryRemove,
                '#' => _model.Clear,
                '<' => () => _model.TryRemoveLastAddedItem(out _),
                _ => () => _model.Add(new ItemModel($"{step}", 0, difficulty, char.IsUpper(step))),
            };
            play();
        }
    }
}
