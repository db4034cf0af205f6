/*
 * Offers weighted disturbances for a caller to draw from: changes of screen size, clock and focus,
 * switches that make the network, ads and store fail, and two ways of ending the game. Launch has
 * to come first, because the other faults act on a started game. A switch stays as it was set
 * until a later fault or launch sets it again. Restart and Kill both reopen the game and go
 * through Launch, then require that the saved state is one which the run before could have left.
 */
using Services.IAP;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>What the device and its services do to the game.</summary>
internal sealed class Faults(TestGame game, RandomSource random, Inspector inspector)
{
    /// <summary>A change that is older than this is on disk.</summary>
    private const int FramesToSave = 8;

    /// <summary>
    /// Three of these are 9:16 at different scales; 540 by 1260 is taller, at 3:7, and 720 by 960
    /// is wider, at 3:4.
    /// </summary>
    private static readonly Vector2[] ScreenSizes = [new(540, 960), new(540, 1260), new(720, 960), new(405, 720), new(1080, 1920)];

    public IReadOnlyList<Choice> All => field ??=
    [
        new("resize", 3, Resize),
        new("long frames", 5, LongFrames),
        new("lost focus", 3, () => LoseFocus(TimeSpan.FromSeconds(random.Pick([0, 5, 300])))),
        new("midnight", 1.5f, () => LoseFocus(game.Clock.Now.Date.AddDays(1) - game.Clock.Now + TimeSpan.FromSeconds(random.Range(-8, 8)))),
        new("lost connection", 1.5f, () => Network.IsCut = true),
        new("failing ads", 2, BreakAds),
        new("failing store", 1.5f, BreakStore),
        new("all is well again", 4, Heal),
        new("restart", 1.5f, Restart),
        new("kill", 1.5f, Kill),
    ];

    /// <summary>
    /// Looked up at each use, since Reopen replaces the host and with it the engine.
    /// </summary>
    private HttpTransport Network => (HttpTransport)game.Engine.Ports.Web;

    private AdFaults Ads => game.Resolve<LocalAdMediation>().Faults;

    private LocalStore Store => game.Resolve<LocalStore>();

    /// <summary>
    /// Starts the game, now and then on a device that is out of order. It runs no frame: the boot is played like the rest.
    /// </summary>
    public void Launch()
    {
        // Set before the start, so that the boot already meets it. Five times in six this
        // reconnects instead.
        Network.IsCut = random.OneIn(6);
        game.Start();
        // Ads and store are resolved from the started game, so their switches can only be set
        // after Start, but still before its first frame.
        Ads.FailsToStart = random.OneIn(8);
        Store.FailsToStart = random.OneIn(8);
        inspector.WatchLaunch();
    }

    public void Heal()
    {
        Network.IsCut = false;
        Ads.FailsToStart = Ads.FailsToLoad = Ads.FailsToDisplay = Ads.RewardsAfterClose = false;
        (Store.Failure, Store.File.FailsWrites) = (null, false);
    }

    public void Restart()
    {
        // Taken before quitting and compared before any frame is run, so only closing, time away
        // and starting lie between the two.
        var before = SavedState.Of(game);
        game.Reopen(TimeAway());
        Launch();
        SavedState.RequireOneOf(game, [before]);
    }

    /// <summary>The game ends without a word, so the next start finds what was on disk at that moment.</summary>
    private void Kill()
    {
        // The write on disk may lag behind by up to FramesToSave frames, so the state now and
        // those after each of the 8 steps, nine in all, are accepted.
        List<string> recent = [SavedState.Of(game)];
        for (var i = 0; i < FramesToSave; i++)
        {
            game.Step();
            recent.Add(SavedState.Of(game));
        }

        var file = Path.Combine(game.DataFolder, PreferencesFile.FileName);
        // Read before Reopen, because quitting may still write the file. The old bytes are put
        // back once the game has quit and before the next host is made; null means that there was
        // no file, so none may remain.
        var onDisk = File.Exists(file) ? File.ReadAllBytes(file) : null;
        game.Reopen(TimeAway(), whileClosed: () =>
        {
            File.Delete(file);
            if (onDisk is not null)
            {
                File.WriteAllBytes(file, onDisk);
            }
        });
        Launch();
        SavedState.RequireOneOf(game, recent);
    }

    private TimeSpan TimeAway() => TimeSpan.FromMinutes(random.Pick([0, 1, 5, 2000]));

    private void Resize()
    {
        game.Engine.Screen.Size = random.Pick(ScreenSizes);
        game.Step();
    }

    private void LongFrames()
    {
        for (var left = random.Range(1, 6); left > 0; left--)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(random.Pick([0.05, 0.2, 0.5, 3])));
            game.Step();
        }
    }

    private void LoseFocus(TimeSpan timeAway)
    {
        game.SetFocus(false);
        game.RunFrames(random.Range(0, 30));
        // The midnight fault can ask for a negative time: 2 seconds before midnight with an offset
        // of -8 gives -6, which counts as zero here.
        game.Clock.Advance(timeAway > TimeSpan.Zero ? timeAway : TimeSpan.Zero);
        game.SetFocus(true);
    }

    /// <summary>
    /// Each switch is drawn anew, so this can also mend: all three end up off in 2/3 × 1/2 × 1/2,
    /// or one case in six.
    /// </summary>
    private void BreakAds() =>
        (Ads.FailsToLoad, Ads.FailsToDisplay, Ads.RewardsAfterClose) = (random.OneIn(3), random.OneIn(2), random.OneIn(2));

    private void BreakStore()
    {
        // The two draws are independent, so a purchase failure and a failing write can come
        // together, alone or not at all.
        Store.Failure = random.OneIn(3) ? null : random.Pick(Enum.GetValues<StoreFailureReason>());
        Store.File.FailsWrites = random.OneIn(2);
    }
}
