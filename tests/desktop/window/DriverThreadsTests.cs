using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class DriverThreadsTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(8, 6)]
    [InlineData(15, 11)]
    [InlineData(64, 48)]
    public void A_quarter_of_the_cores_is_left_to_the_rest(int cores, int painters) =>
        Assert.Equal(painters, DriverThreads.PaintersFor(cores));

    [Fact]
    public void The_setting_is_made_once_and_then_kept()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Whatever is in force first, from the player or from an earlier call, stays in force. The first call here is the one
        // that the game itself makes, so that this process's driver paints as the game's would.
        var given = Environment.GetEnvironmentVariable(DriverThreads.Setting);
        var first = DriverThreads.LeaveRoom(Environment.ProcessorCount);
        Assert.Equal(given ?? $"{DriverThreads.PaintersFor(Environment.ProcessorCount)}", first);
        Assert.Equal(first, DriverThreads.LeaveRoom(cores: 1000));
    }
}
