using CodeBase.Lobby;
using CodeBase.UITooltip;
using CodeBase.Windows;
using DravikUIManagement;
using Message;

namespace CodeBase.GameCore;

public interface IBoostersService
{
    /// <summary>Starts a booster from the stock, or shows why it can't. While another one runs it does nothing.</summary>
    void TryApply(BoosterType boosterType);
}

public interface IBoosterMessage : IMessage;

/// <summary>A booster was taken from the stock and is about to act.</summary>
public readonly record struct BoosterAppliedMessage(BoosterType BoosterType) : IBoosterMessage;

/// <summary>The one way to spend a booster.</summary>
public sealed class BoostersService(
    IBoosterCharger charger,
    IBoosterBehavioursFactory behaviours,
    IUITooltipService tooltips,
    IBoosterViewsProvider views,
    IWindowsService windows,
    IMessageBrokerService broker) : IBoostersService
{
    private bool _isExecuting;

    public void TryApply(BoosterType boosterType)
    {
        if (_isExecuting)
        {
            return;
        }

        if (!charger.CanCharge(boosterType))
        {
            windows.OpenInCurrentLayer<WindowShopScroll, ShopPayload>(new(ShopPackFocus.BoostersExchange));
            return;
        }

        var behaviour = behaviours.Create(boosterType);
        if (!behaviour.CanBeExecuted())
        {
            tooltips.ShowAbove("No target to use", views.BoosterViews.First(view => view.BoosterType == boosterType).RectNode);
        }
        else if (charger.TryCharge(boosterType))
        {
            Run(boosterType, behaviour).Forget();
        }
    }

    private async Task Run(BoosterType boosterType, IBoosterBehaviour behaviour)
    {
        _isExecuting = true;
        try
        {
            broker.Publish(new BoosterAppliedMessage(boosterType));
            await behaviour.Execute();
        }
        finally
        {
            _isExecuting = false;
        }
    }
}
