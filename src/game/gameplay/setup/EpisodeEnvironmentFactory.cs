/*
 * Instantiates the environment template named by the episode's settings under the given parent. If
 * the asset provider lacks the template, Create loads it with this factory as holder, reports the
 * miss and still returns the scenery.
 */
using AssetsManagement;

namespace CodeBase.GameCore;

public interface IEpisodeEnvironmentFactory
{
    Node Create(IEpisodeSettings settings, Node parent);
}

/// <summary>Makes an episode's map and scenery. What the preload missed it loads on the spot, and reports.</summary>
public sealed class EpisodeEnvironmentFactory(
    IAssetsProvider assets,
    IPrefabInstantiationStrategy instantiation,
    Log log,
    ICrashReporter crashes) : IEpisodeEnvironmentFactory, IAssetsHolder
{
    public Node Create(IEpisodeSettings settings, Node parent)
    {
        // Must precede the HasAsset check: released after it, a template that was just found might
        // be gone when Require asks for it.
        assets.TryReleaseAll(this);
        var key = settings.EnvironmentKey();
        if (!assets.HasAsset<Template>(key))
        {
            // Nothing is awaited here, since Require below needs the template as soon as this call
            // returns.
            assets.LoadAsset(this, LoadRequest.CreateSinge(key, AssetType.Template));
            var message = $"EpisodeEnvironment {key} not found in preloaded assets! New load request was created";
            log.Error(message);
            crashes.Report(new InvalidOperationException(message + "!"));
        }

        return instantiation.Instantiate(assets.Require<Template>(key), parent);
    }
}
