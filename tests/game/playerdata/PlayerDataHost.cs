/*
 * Lets a test run the services around the player's data on a headless host. StartPlayerData puts a
 * document into the preferences and starts a container with the listed bindings; the context it
 * returns gives the models by their type. A test then changes a model, calls SaveNow and reads the
 * written text from SavedDocument.
 */
using CodeBase.Ads;
using CodeBase.DebugMode;
using CodeBase.GameCore;
using CodeBase.LocalUserData;
using CodeBase.RemoteConfigs;
using CodeBase.Seasons;
using CodeBase.UserData;
using CodeBase.Valuables;
using Dravik.Core;
using Infrastructure;

namespace TrinketTrail.Tests.PlayerData;

/// <summary>Starts the player's data and the shipped sheets without the rest of the game.</summary>
internal static class PlayerDataHost
{
    extension(HeadlessHost host)
    {
        public string SavedDocument => host.Engine.Preferences.GetString("UserData");

        public IEnumerable<string> Warnings => host.Log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

        public Context StartPlayerData(string? document = null)
        {
            // Null leaves the preferences untouched, so a run can go on with what an earlier one
            // left in its folder.
            if (document is not null)
            {
                host.Engine.Preferences.SetString("UserData", document);
            }

            return host.Start(binder =>
            {
                binder.Install<ExecutionServicesInstaller>();
                binder.Install<SpreadSheetProviderMonoInstaller>();
                binder.Install<UserDataInstaller>();
                binder.Install<SeasonsInstaller>();
                binder.Install<LocalSettingsInstaller>();
                binder.Install<RemoteKeyFactoryInstaller>();
                binder.Install<RemoteConfigInstaller>();
                binder.BySelf<IsDebugSettingSOProvider>();
                binder.ByInterfaces<DebugModeSettingsProvider>();
                binder.ByInterfaces<NoAdsService>();
                binder.ByInterfaces<RewardReceiver>();
                binder.ByInterfaces<CurrencyExchangeService>();
                binder.ByInterfaces<EpisodeSettingsFactory>();
            });
        }
    }

    extension(Context context)
    {
        public T Model<T>() => context.Resolve<IUserDataProvider<T>>().Data;

        // Writes at once, where a requested save waits for a frame without requests.
        public void SaveNow() => context.Resolve<IDataContainersProvider>().OnDataChange();
    }
}
