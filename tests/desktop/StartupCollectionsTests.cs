using System.Runtime;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class StartupCollectionsTests
{
    [Fact]
    public void Collections_put_off_again_before_the_budget_is_spent_go_on_as_they_are_and_resume_once_it_is()
    {
        StartupCollections.PutOff();
        StartupCollections.PutOff();

        // Garbage beyond the budget, in pieces that each take the young generation's path.
        for (long made = 0; made <= 2 * StartupCollections.Bytes; made += 64 << 10)
        {
            GC.KeepAlive(new byte[32 << 10]);
            GC.KeepAlive(new byte[32 << 10]);
        }

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
