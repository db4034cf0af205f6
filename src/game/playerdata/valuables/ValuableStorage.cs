using System.Globalization;
using System.Runtime.CompilerServices;
using CodeBase.GameCore;
using CodeBase.UserData;
using DataSheets;
using Dravik.Utils;
using Newtonsoft.Json;
using R3;

namespace CodeBase.Valuables;

/// <summary>A store whose enumeration the caller doesn't know. A kind of another enumeration is logged and ignored.</summary>
public interface IValuableStorage
{
    void TryChangeAmount(Enum valuable, int amount);

    ReadOnlyReactiveProperty<int>? TryGetReactiveProperty(Enum valuable);
}

/// <summary>The saved amounts of one enumeration of valuables. It never saves by itself: whoever changes one asks for that.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ValuableStorage<T> : IValuableStorage, IRepairable
    where T : struct, Enum
{
    private const string CreatedByChangeWarning = "Valuable {0} {1} does not exist. {2} method has called instead.";
    private const string CreatedByReadWarning = "Valuable {0} {1} does not exist. {2} method has called.";

    private readonly Subject<(T type, int count)> _onValuableChanged = new();

    [JsonProperty("amounts", ItemConverterType = typeof(ReactivePropertyConverter<int>))]
    private Dictionary<int, ReactiveProperty<int>> _amounts = [];

    /// <summary>The new amount after every accepted change of an existing kind, also a change by 0.</summary>
    public Observable<(T type, int count)> OnValuableChanged => _onValuableChanged;

    public bool HasValuable(T valuable) => _amounts.ContainsKey(Number(valuable));

    /// <summary>A missing kind is created with 0.</summary>
    public int GetAmount(T valuable) => Entry(valuable).Value;

    /// <inheritdoc cref="GetAmount"/>
    public ReadOnlyReactiveProperty<int> GetReactiveProperty(T valuable) => new AmountView(Entry(valuable));

    /// <summary>Quietly refuses to take an existing amount below zero. A missing kind is created holding the change.</summary>
    public void ChangeAmount(T valuable, int amount)
    {
        if (!_amounts.TryGetValue(Number(valuable), out var entry))
        {
            AddNewValuable(valuable, amount);
            WarnCreated(CreatedByChangeWarning, valuable);
        }
        else if (int.CreateSaturating((long)entry.Value + amount) is >= 0 and var changed)
        {
            entry.Value = changed;
            _onValuableChanged.OnNext((valuable, changed));
        }
    }

    public bool AddNewValuableIfNotExists(T valuable, int amount)
    {
        if (HasValuable(valuable))
        {
            return false;
        }

        AddNewValuable(valuable, amount);
        Log.Current?.Info($"[freeRewardsEventsInvoke {valuable}");
        return true;
    }

    public void TryChangeAmount(Enum valuable, int amount)
    {
        if (OwnKind(valuable) is { } kind)
        {
            ChangeAmount(kind, amount);
        }
    }

    public ReadOnlyReactiveProperty<int>? TryGetReactiveProperty(Enum valuable) =>
        OwnKind(valuable) is { } kind ? GetReactiveProperty(kind) : null;

    bool IRepairable.Repair()
    {
        var wasBroken = _amounts is null || _amounts.ContainsValue(null!);
        _amounts = _amounts?.Where(entry => entry.Value is not null).ToDictionary() ?? [];

        var negative = _amounts.Values.Where(amount => amount.Value < 0).ToList();
        negative.ForEach(amount => amount.Value = 0);
        return wasBroken || negative.Count > 0;
    }

    private static int Number(T valuable) => Unsafe.BitCast<T, int>(valuable);

    private static void WarnCreated(string format, T valuable) =>
        Log.Current?.Warning(string.Format(CultureInfo.InvariantCulture, format, typeof(T).Name, valuable, nameof(AddNewValuable)));

    private static T? OwnKind(Enum valuable)
    {
        if (valuable is T kind)
        {
            return kind;
        }

        Log.Current?.Error(string.Format(CultureInfo.InvariantCulture, "Valuable {0}  does not match. {1}.", valuable.GetType(), typeof(T)));
        return null;
    }

    private void AddNewValuable(T valuable, int amount) => _amounts.Add(Number(valuable), new(amount));

    private ReactiveProperty<int> Entry(T valuable)
    {
        if (!HasValuable(valuable))
        {
            AddNewValuable(valuable, 0);
            WarnCreated(CreatedByReadWarning, valuable);
        }

        return _amounts[Number(valuable)];
    }

    /// <summary>Holds nothing of its own, so its user may dispose it or forget it without harm to the saved amount.</summary>
    private sealed class AmountView(ReactiveProperty<int> amount) : ReadOnlyReactiveProperty<int>
    {
        public override int CurrentValue => amount.Value;

        public override void Dispose()
        {
        }

        protected override IDisposable SubscribeCore(Observer<int> observer) =>
            amount.Subscribe(observer, static (value, target) => target.OnNext(value));
    }
}

public sealed class CurrenciesStorageUserData : DataContainer<ValuableStorage<CurrencyType>>;

public sealed class BoostersStorageUserData : DataContainer<ValuableStorage<BoosterType>>;

/// <summary>What a player starts with. Only the sheet's first row counts.</summary>
[SpreadSheet("ValuablesInitial", "A1", "Z1000", dimension: SpreadSheetDimensionEnum.ROWS)]
public sealed class ValuablesInitialSheetData : RewardableSheetData;
