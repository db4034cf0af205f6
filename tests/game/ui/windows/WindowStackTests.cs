/*
 * Pins down how windows open, replace each other, stack and close, including when a template, hook
 * or callback throws. The constructor subscribes to the service's events and the broker's
 * messages, and scripted windows report their hooks, all into one list, so the order across the
 * three sources can be checked. A typical test makes a request, then calls Expect, which lets
 * animations end, compares the whole list and empties it. Tests of the touch lock count frames
 * instead, since requests made during an opening are refused.
 */
using CodeBase.Utils;
using DravikUIManagement;
using DravikUIManagement.UIWindows.Data;
using Message;
using R3;
using static CodeBase.Utils.Kit;

namespace TrinketTrail.Tests.UI;

public sealed class WindowStackTests : WindowsFixture
{
    /// <summary>
    /// Expect compares this list exactly, so a test that opens windows as mere preparation has to
    /// clear it first.
    /// </summary>
    private readonly List<string> _heard = [];

    public WindowStackTests()
    {
        Windows.WindowOpened += _ => _heard.Add("opened");
        Windows.WindowOpeningFinished += _ => _heard.Add("opening finished");
        Windows.WindowBeginClosing += _ => _heard.Add("begin closing");
        Windows.WindowClosingFinished += _ => _heard.Add("closing finished");
        // Closing messages also tell whether they were the last; a message of a kind not named
        // here is recorded as forced.
        Broker.Receive<IWindowEventMessage>().Subscribe(message => _heard.Add(message switch
        {
            WindowClosingFinishedMessage closed => closed.AllClosedAndNotOpening ? "message all closed" : "message closed",
            WindowBeginOpeningMessage => "message opening",
            _ => "message forced",
        }));
    }

    private bool IsLocked => Project.Resolve<ITouchLocker>().IsLocked;

    /// <summary>
    /// Names from bottom to top. They are read from the first child of the UI root, which holds a
    /// Darken beneath each window.
    /// </summary>
    private IEnumerable<string> Layers => Project.Resolve<IUIRootFactory>().UIRoot().Children[0].Children.Select(child => child.Name);

    [Fact]
    public void Opening_replacing_and_closing_are_announced_in_order()
    {
        OpenScripted();
        Expect("hook opening", "opened", "message opening", "hook finished", "opening finished", "hook unlocked");

        Windows.OpenInCurrentLayer<Plain>();
        // The old window is already closing and the new one does not count yet, so for now there
        // is no topmost window.
        Assert.Null(Windows.TopmostWindow());
        // The new window opens before the old one has finished closing, so the close is announced
        // as "message closed" and not as "message all closed".
        Expect("begin closing", "opened", "message opening", "closing finished", "message closed", "hook closed", "opening finished");
        Assert.Equal(["Darken", "Plain"], Layers);

        // Until the callback has run, the window still counts as closing.
        Windows.CloseTopmostWindow(() => _heard.Add(Windows.AllClosedAndNotOpening ? "callback after all closed" : "callback"));
        Expect("begin closing", "callback", "closing finished", "message all closed");
        Assert.Empty(Layers);
        Assert.Empty(Host.CrashReports);
    }

    /// <summary>
    /// The frame counts belong to the lock, not to the drawing: FadeAndScale holds it for 30 frames
    /// when opening and 15 when closing, while None never holds it for a frame.
    /// </summary>
    [Theory]
    [InlineData(AnimationId.FadeAndScale, 30, 15)]
    [InlineData(AnimationId.Fade, 27, 18)]
    [InlineData(AnimationId.TranslateFromLeft, 21, 21)]
    [InlineData(AnimationId.None, 0, 0)]
    public void Touch_is_locked_for_as_long_as_the_animation_plays(AnimationId animation, int openFrames, int closeFrames)
    {
        // Has to be set before the window is opened, because the template runs it while the window
        // is built.
        SetUpScripted = window => window.AnimationId = animation;
        OpenScripted();
        Assert.Equal(openFrames, FramesLocked());
        Host.Step();
        // Once opened, the window must fill the screen exactly, with no shift or scale left over
        // from the animation.
        Assert.Equal(Host.Engine.Screen.Bounds, Windows.TopmostWindow()!.RectNode.WorldRect);

        Windows.CloseTopmostWindow();
        Assert.Equal(closeFrames, FramesLocked());
        Host.Step();
        Assert.Empty(Layers);

        // Counts from the moment it is called, so it must follow the request directly; with no
        // lock it runs no frame and returns 0.
        int FramesLocked()
        {
            var start = Host.Engine.Loop.FrameCount;
            Host.RunUntil(() => !IsLocked);
            return (int)(Host.Engine.Loop.FrameCount - start);
        }
    }

    [Fact]
    public void The_stack_is_three_deep_and_ignores_requests_while_a_window_opens()
    {
        for (var i = 0; i < 3; i++)
        {
            Windows.OpenInHigherLayer<Plain>();
            // Plain is still opening, so this request is refused and logged, and the close after
            // it must not even run its callback.
            Windows.OpenInHigherLayer<Forgotten>();
            Windows.CloseTopmostWindow(() => Assert.Fail("An opening window was closed."));
            Settle();
        }

        Project.Resolve<IModalWindowOpener>().Open("Hello");
        Settle();
        // Three windows were open already, so the message takes the place of the top one instead
        // of adding a fourth layer.
        Assert.Equal(["Darken", "Plain", "Darken", "Plain", "Darken", "WindowModal"], Layers);
        Assert.Equal(3, Host.Log.Count(entry => entry.Message == "Can't open window while touch is locked"));
    }

    [Fact]
    public void A_window_that_is_force_closed_in_the_last_frame_of_its_opening_never_finishes_it()
    {
        OpenScripted();
        // Stops one frame short of the 30 that the FadeAndScale case above counts.
        Host.RunFrames(29);
        _heard.Clear();
        Windows.ForceCloseAllOpenWindowsImmediately();
        Assert.False(IsLocked);
        Assert.True(Windows.AllClosedAndNotOpening);
        // A forced close tells the window's own hook and sends its one message, without the usual
        // closing events. Expect runs on for a second, so a late "hook finished" would show up.
        Expect("hook closed", "message forced");
        Assert.Empty(Layers);
    }

    [Fact]
    public void A_failed_replacement_leaves_the_game_playable()
    {
        Windows.OpenInCurrentLayer<Plain>();
        Settle();
        _heard.Clear();
        SetUpScripted = _ => throw new InvalidOperationException("broken template");
        OpenScripted();
        // The template fails before the new window exists, so it is never announced as opened,
        // while the old window still closes in full.
        Expect("begin closing", "closing finished", "message all closed");
        Assert.Contains("broken template", Assert.Single(Host.Errors));
        Assert.False(IsLocked);
    }

    /// <summary>
    /// When replacing, the old window is already on its way out, so the error is logged and the
    /// stack ends empty. When stacking, the error reaches the caller and the window below stays
    /// usable.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_whose_opening_hook_fails_is_taken_away_and_the_stack_goes_on_as_before(bool replaces)
    {
        Windows.OpenInCurrentLayer<Plain>();
        Settle();
        _heard.Clear();
        // The payload is called by the opening hook, which comes before the "opened" event; that
        // is why no opening is heard in either case.
        Action<string> broken = _ => throw new InvalidOperationException("broken hook");
        if (replaces)
        {
            Windows.OpenInCurrentLayer<Scripted, Action<string>>(broken);
            Expect("begin closing", "closing finished", "message all closed");
            Assert.Contains("broken hook", Assert.Single(Host.Errors));
        }
        else
        {
            Assert.Throws<InvalidOperationException>(() => Windows.OpenInHigherLayer<Scripted, Action<string>>(broken));
            // With no arguments it demands silence: the failed window must not have announced
            // anything.
            Expect();
            Assert.Equal(["Darken", "Plain"], Layers);
            Tap(Windows.TopmostWindow()!.CloseButton!);
            Expect("begin closing", "closing finished", "message all closed");
        }

        Assert.Empty(Layers);
        Assert.False(IsLocked);
    }

    [Fact]
    public void Two_closes_under_way_are_all_closed_only_when_the_second_has_ended()
    {
        var heardWhileLocked = new List<bool>();
        // Records the lock at the very moment each close ends: still held after the first,
        // released by the time of the second.
        Windows.WindowClosingFinished += _ => heardWhileLocked.Add(IsLocked);
        Windows.OpenInCurrentLayer<Plain>();
        Settle();
        Windows.OpenInHigherLayer<Plain>();
        Settle();
        _heard.Clear();

        Windows.CloseTopmostWindow();
        Host.RunFrames(5);
        // The first window is still closing after five frames, yet it no longer counts as topmost,
        // so this closes the one below it.
        Windows.CloseTopmostWindow();
        Host.RunUntil(() => _heard.Contains("message closed"));
        Assert.False(Windows.AllClosedAndNotOpening);
        Expect("begin closing", "begin closing", "closing finished", "message closed", "closing finished", "message all closed");
        Assert.Equal([true, false], heardWhileLocked);
        Assert.True(Windows.AllClosedAndNotOpening);
    }

    [Fact]
    public void A_close_is_announced_even_when_its_callback_fails()
    {
        Windows.OpenInCurrentLayer<Plain>();
        Settle();
        _heard.Clear();
        // The callback runs before the close is announced, so an exception that escaped from it
        // would cut off both announcements.
        Windows.CloseTopmostWindow(() => throw new InvalidOperationException("broken callback"));
        Expect("begin closing", "closing finished", "message all closed");
        Assert.Contains("broken callback", Assert.Single(Host.Errors));
    }

    [Fact]
    public void Nothing_below_a_window_or_under_the_lock_can_be_pressed()
    {
        var presses = 0;
        var button = Show(Button("Below").At(Alignment.BottomLeft));
        button.Clicked.Subscribe(_ => presses++);
        Windows.OpenInCurrentLayer<Plain>();
        // The window is still opening after 25 frames, so the tap on its close button falls under
        // the lock. Had it closed the window, the later tap on the button below would have
        // counted.
        Host.RunFrames(25);
        Tap(Windows.TopmostWindow()!.CloseButton!);
        Settle();
        Tap(button);
        Assert.Equal(0, presses);

        Tap(Windows.TopmostWindow()!.CloseButton!);
        Settle();
        Tap(button);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// Escape is pressed three times: under the opening lock, under a waiting screen, and with
    /// nothing in the way. Only the third may act, giving one back action and one sound for a
    /// closable window and none otherwise.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_runs_the_back_action_of_a_closable_window_unless_the_screen_is_guarded(bool isClosable)
    {
        var (backs, sounds) = (0, 0);
        Broker.Receive<IMessageActionButton>().Subscribe(_ => sounds++);
        SetUpScripted = window => window.ClosableFromUser = isClosable;
        Windows.OpenInCurrentLayer<Scripted, Action<string>>(_heard.Add, () => backs++);
        Host.PressKey(Key.Escape);
        Settle();
        // Closes itself after half a second, so the settling below clears the way for the third
        // press.
        Project.Resolve<IWaitingScreenService>().Open(new WaitingScreenConfiguration.Builder().SetAutoCloseTime(0.5f).Build());
        Host.PressKey(Key.Escape);
        Settle();
        Assert.Equal(0, backs);

        Host.PressKey(Key.Escape);
        Assert.Equal(isClosable ? (1, 1) : (0, 0), (backs, sounds));
        // The back action runs in place of closing, so the window is still there.
        Assert.NotNull(Windows.TopmostWindow());
    }

    [Fact]
    public void A_window_that_was_not_preloaded_opens_and_is_reported_once()
    {
        // The second round asks for the same window again, which must not add a second report.
        for (var i = 0; i < 2; i++)
        {
            Windows.OpenInCurrentLayer<Forgotten>();
            Settle();
        }

        Assert.IsType<Forgotten>(Windows.TopmostWindow());
        Assert.Equal(
            "Asset Forgotten is not loaded at scene Stage. Check DravikUIManagement.UIWindows.Data.WindowsRulesStaticData config",
            Assert.Single(Host.CrashReports).Message);
    }

    [Fact]
    public void No_window_opens_in_a_scene_without_services()
    {
        // This scene has no SceneContext, unlike the fixture's own, so the opener finds no
        // container for it.
        Host.Engine.Scenes.Load(new("Bare", () => new Node()));
        var error = Assert.Throws<InvalidOperationException>(() => Project.Resolve<IModalWindowOpener>().Open("Hello"));
        Assert.Equal("DiContainerForCurrentScene not Found, window: WindowModal, scene: Bare, payloadText: Hello ", error.Message);
        // The exception thrown to the caller must be the very one that was reported.
        Assert.Equal([error], Host.CrashReports);
        Assert.True(Windows.AllClosedAndNotOpening && !IsLocked);
    }

    [Fact]
    public void Rules_give_a_scene_its_own_windows_and_a_game_mode_the_common_ones_too()
    {
        // Asking for All or Lobby leaves out rules of the other, so Lobby does not include
        // "common". Asking for a game mode adds "common" to the Game rules, but drops the one
        // whose context is None.
        var addresses = new WindowsAddressesProvider(new(
            new WindowRule("common", WindowSceneOwner.All),
            new WindowRule("both", WindowSceneOwner.Lobby | WindowSceneOwner.Game),
            new WindowRule("lobby", WindowSceneOwner.Lobby),
            new WindowRule("no mode", WindowSceneOwner.Game, WindowGameSceneContext.None)));
        Assert.Equal(["common"], addresses.GetWindowsAddressesFor(WindowSceneOwner.All));
        Assert.Equal(["both", "lobby"], addresses.GetWindowsAddressesFor(WindowSceneOwner.Lobby));
        Assert.Equal(["common", "both"], addresses.GetWindowsAddressesForGameMode(WindowGameSceneContext.Classic));
    }

    /// <summary>
    /// The list's own Add is the payload, which puts the hooks in line with the events and
    /// messages.
    /// </summary>
    private void OpenScripted() => Windows.OpenInCurrentLayer<Scripted, Action<string>>(_heard.Add);

    /// <summary>
    /// Settles before comparing, so events of the next second count too, and clears afterwards, so
    /// each call covers only what came since the last.
    /// </summary>
    private void Expect(params string[] heard)
    {
        Settle();
        Assert.Equal(heard, _heard);
        _heard.Clear();
    }
}
