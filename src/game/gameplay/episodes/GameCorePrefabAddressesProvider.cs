namespace CodeBase.GameCore;

/// <summary>The addresses of the gameplay's templates.</summary>
public interface IGameCorePrefabAddressesProvider
{
    string Episode { get; }

    string RawSprite { get; }

    /// <summary>The template of the item view <typeparamref name="T"/>; an error for a view that has none.</summary>
    string PrefabAddressByItemType<T>();
}

/// <inheritdoc cref="IGameCorePrefabAddressesProvider"/>
public sealed class GameCorePrefabAddressesProvider : IGameCorePrefabAddressesProvider
{
    public string Episode => "Episode";

    public string RawSprite => "RawSpriteView";

    public string PrefabAddressByItemType<T>() => typeof(T) == typeof(HiddenObjectView)
        ? nameof(HiddenObjectView)
        : throw new ArgumentException($"Not found prefab for {typeof(T).Name}");
}
