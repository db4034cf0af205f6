using Message;
using R3;

namespace CodeBase.GameCore;

public interface IItemsCollectHandler
{
    /// <summary>To be called once the episode's panel is bound.</summary>
    void InitializeOnEpisodeStart();
}

/// <summary>Moves a tapped item from the field into the panel, if that has room.</summary>
public sealed class ItemsCollectHandler(
    IAllHiddenPresenters items,
    IInventoryModelProvider inventory,
    IInventoryViewModelProvider inventoryView,
    IMessageBrokerService broker) : IItemsCollectHandler, IDisposable
{
    private readonly CompositeDisposable _episode = [];

    public void InitializeOnEpisodeStart()
    {
        _episode.Clear();
        items.Clicked.Subscribe(HandleClick).AddTo(_episode);
        broker.Receive<IEpisodeLeftMessage>().Subscribe(_ => _episode.Clear()).AddTo(_episode);
    }

    public void HandleClick(IItemModel item)
    {
        // A booster may reach for an item that the player has just tapped.
        if (item.State != HiddenState.OnField || inventoryView.GetViewModel().IsFilledMax() || !inventory.Get().Add(item))
        {
            return;
        }

        items.PresentersByModels[item].OnMoveToInventory();
        broker.Publish(new MessageItemFound(item));
    }

    public void Dispose() => _episode.Dispose();
}
