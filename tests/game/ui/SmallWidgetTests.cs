/*
 * Shows single widgets on the fixture's canvas and checks the price button, the tooltip, the
 * highlight and the wiggle. Input goes through taps and presses on the host, and results are read
 * from the node tree, the message broker or the draw commands. The host moves on only when a test
 * steps, settles or taps it, so checks on position depend on having done so first.
 */
using CodeBase.UITooltip;
using CodeBase.Utils;
using DravikUIManagement;
using Message;
using R3;
using static CodeBase.Utils.Kit;

namespace TrinketTrail.Tests.UI;

public sealed class SmallWidgetTests : WindowsFixture
{
    /// <summary>
    /// The coin icon is swapped for its disabled version, while the ad icon is dropped altogether.
    /// The original text must return when the button is enabled again.
    /// </summary>
    [Theory]
    [InlineData(TextSpriteAssets.CoinIcon + "100", TextSpriteAssets.CoinIconDisabled + "100")]
    [InlineData(TextSpriteAssets.AdIcon + "Free", "Free")]
    public void A_price_button_is_mute_and_loses_its_icon_while_disabled(string price, string disabledPrice)
    {
        List<string> heard = [];
        var button = Show(PriceButton("Buy").At(Alignment.Center));
        Broker.Receive<MessageActionButton>().Subscribe(message => heard.Add(message.Placement));
        button.OnClickExecute.Subscribe(_ => heard.Add("action"));
        button.SetText(price);
        button.SetInteractable(false);
        Tap(button);
        Assert.Equal(disabledPrice, button.CurrentText);

        button.SetInteractable(true);
        Tap(button);
        Assert.Equal((price, Theme.Primary.Picture), (button.CurrentText, button.Button.Image!.Sprite!.Name));
        // Two taps were made, but only the enabled one is heard. The broker message must come
        // before the button's own action.
        Assert.Equal(["TextButtonView", "action"], heard);
    }

    [Fact]
    public void One_tooltip_stands_above_its_target_inside_the_screen_until_the_next_press()
    {
        ShowTooltipAt(Alignment.Center);
        // Replaces the scene after a first tooltip, so the later calls show that the service also
        // works in the new scene.
        LoadScene();
        // A tooltip centred over a target at the edge would leave the screen, so it is pushed back
        // to 0 on the left and 540 on the right. Over the bottom target it stays centred at 270.
        Assert.Equal(0, ShowTooltipAt(Alignment.Left).Min.X, tolerance: 0.01f);
        Assert.Equal(540, ShowTooltipAt(Alignment.Right).Max.X, tolerance: 0.01f);
        Assert.Equal(270, ShowTooltipAt(Alignment.Bottom).Center.X, tolerance: 0.01f);

        Host.Press(Vector2.One);
        Assert.Null(SceneCanvas.Node.FindInChildren<TooltipView>());

        Rect ShowTooltipAt(Alignment place)
        {
            var target = Show(IconButton(Art.Lock).At(place));
            var tooltips = Project.Resolve<IUITooltipService>();
            target.Clicked.Subscribe(_ => tooltips.ShowAbove("Unlocks at next levels", target.RectNode, SceneCanvas));
            Tap(target);
            Settle();
            // Assert.Single proves that the tooltip of the previous call has gone.
            var bounds = Assert.Single(SceneCanvas.Node.AllInChildren<TooltipView>()).RectNode.WorldRect;
            Assert.Equal(target.RectNode.WorldRect.Max.Y, bounds.Min.Y, tolerance: 0.01f);
            return bounds;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_highlight_lifts_an_object_over_a_cover_and_leaves_no_trace(bool hasCanvas)
    {
        var target = Show(Solid(Theme.Red).Sized(100, 100));
        var own = hasCanvas ? target.Node.Add(new Canvas()) : null;
        Show(Solid(Theme.Blue).Fill());
        var highlight = new HighlightableFactory().CreateUI(target.Node);

        highlight.Highlight(SortingLayer.Windows, 1, withRaycasts: false);
        // Highlighting twice must not stack: the single UnHighlight below has to undo both calls.
        highlight.Highlight(SortingLayer.AboveHUD, 2, withRaycasts: false);
        // The last draw command is the topmost one, so its colour tells whether the target or the
        // cover lies in front.
        Assert.Equal(Theme.Red, Host.Engine.Stage.Draw().Commands[^1].Color);

        highlight.UnHighlight();
        Assert.Equal(Theme.Blue, Host.Engine.Stage.Draw().Commands[^1].Color);
        // A canvas the object already had must survive as the same instance. Without one, both
        // sides are null, so a canvas added for the highlight must be gone.
        Assert.Same(own, target.Node.Find<Canvas>());
    }

    [Fact]
    public void A_wiggle_never_drifts_out_of_its_range()
    {
        var node = Host.Add(new Node { LocalPosition = new(10, 20) }.With(new Wiggle2()));
        // The query is lazy: the 1200 steps run only while Max reads it, and reading it again
        // would step the host further.
        var offsets = Enumerable.Range(0, 1200).Select(_ =>
        {
            Host.Step();
            return MathF.Max(MathF.Abs(node.LocalPosition.X - 10), MathF.Abs(node.LocalPosition.Y - 20));
        });
        // The lower bound matters too, because a widget that never moved would otherwise pass.
        Assert.InRange(offsets.Max(), 1, 2);
    }
}
