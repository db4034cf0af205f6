using CodeBase.GameCore;

namespace TrinketTrail.Tests.Gameplay;

/// <summary>Looks at the boosters of a running episode.</summary>
internal static class BoosterPlay
{
    extension(TestGame game)
    {
        public List<HiddenObjPresenter> GoalsLeft => [.. game.Resolve<IAllHiddenPresenters>().GoalsOnField()];

        /// <summary>Taps an offer, and sits through its video.</summary>
        public void WatchVideoOf(string offer)
        {
            game.Tap(offer).RunUntil(() => game.Shows("RewardedAd"));
            game.RunUntil(() => !game.Shows("RewardedAd"));
            game.RunFrames(3);
        }
    }
}
