using CodeBase.GameCore;

namespace CodeBase.Valuables;

/// <summary>The icon and the amount of one kind of reward.</summary>
public interface IRewardView : IWidget
{
    Text AmountText { get; }

    Image ImageIcon { get; }

    Enum RewardEnumType { get; }
}

/// <summary>Marks a view that shows amounts below zero, and only those.</summary>
public interface IRewardViewNegative : IRewardView;

/// <inheritdoc cref="IRewardView"/>
public abstract class RewardView(Enum kind) : Component, IRewardView
{
    public Text AmountText { get; set; } = null!;

    public Image ImageIcon { get; set; } = null!;

    public Enum RewardEnumType => kind;
}

public sealed class BoosterRewardView(BoosterType boosterType) : RewardView(boosterType);

public sealed class CurrencyRewardView(CurrencyType currencyType) : RewardView(currencyType);

public sealed class CurrencyNegativeRewardView(CurrencyType currencyType) : RewardView(currencyType), IRewardViewNegative;

public sealed class NoAdsRewardView(AdsRewardType adsRewardType) : RewardView(adsRewardType);
