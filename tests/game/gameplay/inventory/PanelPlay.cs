using CodeBase.GameCore;

namespace TrinketTrail.Tests.Gameplay;

/// <summary>Fills and looks at the panel of a running episode.</summary>
internal static class PanelPlay
{
    extension(TestGame game)
    {
        public InventoryModel Panel => game.Resolve<IInventoryModelProvider>().Get();

        public IInventoryViewModel PanelView => game.Resolve<IInventoryViewModelProvider>().GetViewModel();

        public List<RawItemView2D> PanelIcons => [.. game.All<RawItemView2D>()];

        public List<string> GoalIds => [.. game.FieldItems.Where(item => item.Model.IsGoal).Select(item => item.Model.Id).Distinct()];

        /// <summary>Finds one item of each of these ids within this frame, wherever they lie, and gives the last.</summary>
        public HiddenObjPresenter FindAtOnce(params IEnumerable<string> ids) => ids.Select(id =>
        {
            var item = game.FieldItems.First(item => item.Model.Id == id && item.Model.State == HiddenState.OnField);
            item.ForceFind();
            return item;
        }).ToList()[^1];
    }
}
