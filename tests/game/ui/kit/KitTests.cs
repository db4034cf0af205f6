/*
 * Exercises the interface kit through widgets that are really built, stepped and drawn. The tests
 * put a widget on the fixture's canvas, drive it through the host, and then judge bounds, drawn
 * pictures or allocated bytes. One test instead walks the picture paths in Art by reflection, so a
 * new path is covered without touching the test.
 */
using CodeBase.Utils;
using TrinketTrail.Tests.Engine;
using static CodeBase.Utils.Kit;

namespace TrinketTrail.Tests.UI;

public sealed class KitTests : CanvasFixture
{
    /// <summary>
    /// Each public field of Art must be static and hold a string, or reading it without an instance
    /// or casting it throws.
    /// </summary>
    [Fact]
    public void Every_named_picture_exists() => Assert.All(
        typeof(Art).GetFields().Select(field => (string)field.GetValue(null)!),
        path => Assert.NotNull(Host.Engine.Resources.Load<Sprite>(path)));

    [Fact]
    public void A_button_dips_while_pressed_and_is_grey_while_disabled()
    {
        var button = Show(Button("Play", Theme.Primary).At(Alignment.Center));
        var (face, resting) = (button.Image!, button.Image!.Bounds);
        Assert.True(resting.Width > button.Caption.Bounds.Width);

        Host.Press(Middle);
        Assert.True(face.Bounds.Max.Y < resting.Max.Y);
        Host.Release();
        button.Interactable = false;
        // Gives the dip time to spring back before the bounds are compared with the resting ones.
        Host.RunSeconds(0.2);
        Assert.Equal(resting, face.Bounds);
        Assert.Same(Host.Engine.Resources.Get<Sprite>(Theme.Disabled.Picture).Picture, Drawn()[0].Picture);

        button.Interactable = true;
        Host.Step();
        Assert.Same(Host.Engine.Resources.Get<Sprite>(Theme.Primary.Picture).Picture, Drawn()[0].Picture);
    }

    [Fact]
    public void A_still_dialog_allocates_nothing()
    {
        Show(Safe(DialogFrame(
            Title("Shop"),
            CloseButton(),
            ScrollColumn(Card(Paragraph("Some <color=#FF0000>rich</color> text").Inked()), Switch("Sound")).Tall(200),
            Row(Button("Yes"), Button("No")))));
        // Five frames run unmeasured first, so that building the layout is not counted as
        // allocation.
        RunAndDraw();

        Assert.Equal(0, Allocation.OfEveryRun(() => RunAndDraw()));

        void RunAndDraw()
        {
            for (var frame = 0; frame < 5; frame++)
            {
                Host.Step();
                Host.Engine.Stage.Draw();
            }
        }
    }
}
