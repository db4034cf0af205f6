using System.Runtime;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

/// <summary>Alone, since other tests' garbage and collections would end the wait under it.</summary>
[CollectionDefinition(nameof(StartupCollectionsTests), DisableParallelization = true)]
public sealed class StartupCollectionsTestsAlone;

[Collection(nameof(StartupCollectionsTests))]
public sealed class StartupCollectionsTests
{
    [Fact]
    public void Collections_wait_for_the_first_game_until_its_budget_is_spent_and_a_later_game_starts_as_usual()
    {
        var before = GC.CollectionCount(0);
        StartupCollections.PutOff();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        try
        {
            // Garbage beyond the budget, in pieces that each take the young generation's path.
            for (long made = 0; made <= 2 * StartupCollections.Bytes; made += 64 << 10)
            {
                GC.KeepAlive(new byte[32 << 10]);
                GC.KeepAlive(new byte[32 << 10]);
            }

            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Assert.True(GC.CollectionCount(0) > before);

            StartupCollections.PutOff();
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        }
        finally
        {
            StartupCollections.Resume();
        }
    }
}
