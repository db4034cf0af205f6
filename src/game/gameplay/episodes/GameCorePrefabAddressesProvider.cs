namespace CodeBase.GameCore;

/// <summary>The addresses of the gameplay's templates.</summary>
public interface IGameCorePrefabAddressesProvider
{
    string Episode { get; }

    string RawSprite { get; }

    /// <summary>The template of the item view <typeparamref name="T"/>; an error for a view that has none.</summary>
    string PrefabAddressByItemType<T>();
}
