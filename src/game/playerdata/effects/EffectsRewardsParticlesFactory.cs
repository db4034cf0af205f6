/*
 * Builds the node of one spray, either for receiving or for spending. The two public methods
 * differ only in the template's address; Create finds the template, instantiates it under the
 * parent and sets the icon. The node is then the caller's to destroy.
 */
using AssetsManagement;

namespace EffectsRewards;

public static class Addresses
{
    public const string RewardReceiveParticlesPrefab = "RewardPS";
    public const string SpendValuablesParticlesPrefab = "RewardPS1";
}

/// <summary>The icon to put on the particles.</summary>
public readonly record struct RewardParticlesSetting(Sprite Sprite);

public interface IEffectsRewardsParticlesFactory
{
    Node CreateReceiving(Node parent, RewardParticlesSetting setting);

    Node CreateSpending(Node parent, RewardParticlesSetting setting);
}

/// <summary>Makes sprays from the templates that come with the common content.</summary>
public sealed class EffectsRewardsParticlesFactory(IAssetsProvider assetsProvider, Context container) : IEffectsRewardsParticlesFactory
{
    public Node CreateReceiving(Node parent, RewardParticlesSetting setting) =>
        Create(Addresses.RewardReceiveParticlesPrefab, parent, setting);

    public Node CreateSpending(Node parent, RewardParticlesSetting setting) =>
        Create(Addresses.SpendValuablesParticlesPrefab, parent, setting);

    private Node Create(string address, Node parent, RewardParticlesSetting setting)
    {
        // The template has to be loaded beforehand. Failing here names the missing address.
        var template = assetsProvider.GetAsset<Template>(address) ?? throw new InvalidOperationException($"{address} is not loaded.");
        var node = container.InstantiateTemplate(template, parent);
        // Each template must carry a RewardParticles, which puts the sprite on the head and the
        // trail alike.
        node.Get<RewardParticles>().SetSprite(setting.Sprite);
        return node;
    }
}
