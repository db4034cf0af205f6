/*
 * Covers the message window and the waiting screen on the offline window fixture. Both depend on
 * time: the message ignores its button at first, and the waiting screen shows its close button and
 * ends itself after set delays. The tests therefore advance the host in steps that land just
 * before and just after each limit. Closing through a handle takes effect only in a later frame,
 * so a step follows before the result is read.
 */
using DravikUIManagement;

namespace TrinketTrail.Tests.UI;

public sealed class MessageAndWaitingTests : WindowsFixture
{
    /// <summary>
    /// Looked up afresh at each use, because the message on top changes during the test; another
    /// kind of window on top fails at once.
    /// </summary>
    private WindowModal Message => Assert.IsType<WindowModal>(Windows.TopmostWindow());

    [Fact]
    public void A_message_holds_its_button_back_and_offline_answers_with_a_second_message()
    {
        Windows.OpenInHigherLayer<WindowModal, ModalWindowPayload>(new("Go online?", () => Assert.Fail("Accepted offline."), null));
        Host.RunSeconds(2.6);
        // This tap at 2.6 seconds must do nothing. Accept then settles for a second, so the next
        // tap comes after about 3.6 seconds and counts.
        Accept();
        Assert.Equal("Go online?", Message.View.ContentText.Value);

        Accept();
        Assert.Equal("No internet connection", Message.View.ContentText.Value);
        Assert.False(Message.CloseButton!.Node.Active);

        Accept();
        Assert.Equal("Go online?", Message.View.ContentText.Value);
        Assert.Empty(Host.Errors);

        void Accept()
        {
            Tap(Message.View.AcceptButton.UIComponent);
            Settle();
        }
    }

    [Theory]
    [InlineData("button", "user")]
    [InlineData("nobody", "timeout")]
    [InlineData("code", "")]
    public void A_waiting_screen_ends_once_with_the_callback_of_what_closed_it(string closedBy, string expected)
    {
        var heard = "";
        var waiting = Project.Resolve<IWaitingScreenService>();
        var configuration = new WaitingScreenConfiguration.Builder().SetWithCloseButton(2).SetAutoCloseTime(5)
            .SetOnUserClosedAction(() => heard += "user").SetOnAutoCloseAction(() => heard += "timeout").Build();
        var screen = waiting.Open(configuration);
        // Opening again while the screen is up must not add a second one, or a callback could be
        // heard twice.
        waiting.Open(configuration);
        var root = Project.Resolve<IUIRootFactory>().UIRoot();
        // The close button is due at 2 seconds and the automatic close at 5, so the checks fall at
        // about 1.9, 2.1, 4.9 and 5.1.
        Host.RunSeconds(1.9);
        Assert.Null(root.FindInChildren<Button>());

        Host.RunSeconds(0.2);
        if (closedBy == "button")
        {
            Tap(root.FindInChildren<Button>()!);
        }
        else if (closedBy == "code")
        {
            screen.Close();
        }

        Host.RunSeconds(2.8);
        Assert.Equal(closedBy == "nobody", waiting.IsOpen);
        Host.RunSeconds(0.2);
        Assert.False(waiting.IsOpen);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Only_the_handle_of_the_open_that_made_a_screen_closes_it()
    {
        var waiting = Project.Resolve<IWaitingScreenService>();
        var configuration = new WaitingScreenConfiguration.Builder().Build();
        var first = waiting.Open(configuration);
        var refused = waiting.Open(configuration);
        refused.Close();
        Host.Step();
        Assert.Equal((true, true, false), (waiting.IsOpen, first.IsOpen, refused.IsOpen));

        first.Close();
        // The close is only requested here; the handle reports open until the next step.
        Assert.True(first.IsOpen);
        Host.Step();
        var second = waiting.Open(configuration);
        // Neither the spent handle nor the refused one may touch the screen that a later open
        // made.
        first.Close();
        refused.Close();
        Host.Step();
        Assert.Equal((true, false, true), (waiting.IsOpen, first.IsOpen, second.IsOpen));
    }
}
