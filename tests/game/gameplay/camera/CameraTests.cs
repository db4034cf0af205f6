/*
 * Drives the field camera with drags, wheel turns, touches and forced moves, and compares where it
 * comes to rest. Each gesture is followed by some game time, because the camera's final position
 * and size are what count. Limits are measured through VisibleField, the part between the HUD
 * panels, and not through the whole screen.
 */
using CodeBase.CameraControl;
using CodeBase.GameCore;

namespace TrinketTrail.Tests.Gameplay;

public sealed class CameraTests
{
    private static readonly Vector2 Middle = new(270, 500);

    [Fact]
    public void A_drag_moves_the_camera_one_and_a_half_times_as_far_even_from_an_item_but_not_from_the_hud()
    {
        using var game = TestGame.InEpisode("pirate_island", 3);
        // The item nearest the field's middle is chosen so that the camera over it has room to
        // move before a field edge stops it.
        var item = game.FieldItems.MinBy(item => item.InitialPosition.Length())!;
        var point = game.LookAt(item);
        var start = game.FieldCamera.Node.Position;

        game.Drag(game.ScreenPointOf(game.Find("EpisodeLabel")), Middle);
        Assert.Equal(start, game.FieldCamera.Node.Position);

        game.Drag(point, point + new Vector2(96, 0));
        game.RunSeconds(1);
        // A drag of 96 points is a tenth of a screen 960 points high, hence a tenth of the view's
        // height, times 1.5. The sign is negative because the camera moves against the finger.
        Assert.Equal(start.X - 1.5f * game.FieldCamera.View.Height / 10, game.FieldCamera.Node.Position.X, 0.01f);
        Assert.Equal(HiddenState.OnField, item.Model.State);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1050)]
    [InlineData(720, 960)]
    public void The_corners_of_the_field_stop_at_the_hud_and_its_whole_height_fits_when_zoomed_out(int width, int height)
    {
        using var game = TestGame.InEpisode("pirate_island", 3, device: new() { ScreenSize = new(width, height) });
        var corner = EpisodeStaticUtils.EpisodeStandardSize / 2;

        // The drag is far longer than the field allows, so the camera's limit decides where it
        // ends.
        game.Drag(Middle, Middle + new Vector2(3000));
        game.RunSeconds(1);
        Assert.Equal(0, Vector2.Distance(-corner, game.VisibleField.Min), 0.01f);

        game.Drag(Middle, Middle - new Vector2(3000));
        game.RunSeconds(1);
        Assert.Equal(0, Vector2.Distance(corner, game.VisibleField.Max), 0.01f);

        game.Wheel(Middle, -20);
        game.RunSeconds(1);
        // Only the height is sure to fit when zoomed out, so the lower corner is compared by Y
        // alone.
        Assert.Equal(-corner.Y, game.VisibleField.Min.Y, 0.01f);
        Assert.Equal(0, Vector2.Distance(corner, game.VisibleField.Max), 0.01f);

        var zoom = game.Resolve<ICameraZoom>();
        game.Wheel(Middle, 6);
        game.RunSeconds(1);
        // Six steps must stay clear of the smallest size, so that the three after them are what
        // brings the camera down to half of MaxCameraSize.
        Assert.True(zoom.CurrentOrthographicSize > zoom.MinCameraSize + 0.5f);
        game.Wheel(Middle, 3);
        game.RunSeconds(1);
        Assert.Equal(zoom.MaxCameraSize / 2, zoom.CurrentOrthographicSize, 0.01f);
    }

    [Fact]
    public void A_pinch_zooms_without_dragging_and_the_finger_that_stays_drags_on_without_a_jump()
    {
        using var game = TestGame.InEpisode("pirate_island", 3);
        var (camera, size, start) = (game.FieldCamera, game.FieldCamera.OrthographicSize, game.FieldCamera.Node.Position);

        game.Touch(1, PointerAction.Press, Middle);
        game.Touch(2, PointerAction.Press, Middle + new Vector2(50, 0));
        // The fingers go from 50 to 150 points apart, and these 100 points shrink the camera size
        // by 2. The position must not change, although one finger moved as in a drag.
        game.Touch(1, PointerAction.Move, Middle - new Vector2(100, 0));
        game.Touch(2, PointerAction.Release, Middle + new Vector2(50, 0));
        game.RunSeconds(0.5);
        Assert.Equal(size - 2, camera.OrthographicSize, 0.001f);
        Assert.Equal(start, camera.Node.Position);

        game.Touch(1, PointerAction.Move, Middle);
        game.RunSeconds(0.5);
        Assert.True(camera.Node.Position.X < start.X - 1);
    }

    [Fact]
    public void A_forced_move_flies_there_unless_the_camera_is_locked_and_ends_with_its_episode()
    {
        using var game = TestGame.InEpisode("pirate_island", 3);
        var (move, target) = (game.Resolve<ICameraMove>(), new Vector2(6, -1));

        game.Await(move.ForceMove(target, 0.5f));
        game.RunSeconds(1);
        Assert.Equal(0, Vector2.Distance(target, game.FieldCamera.Node.Position), 0.001f);

        move.SetLocked(true);
        // A locked camera must give the move up at once, within 0.1 seconds, and not keep it for
        // later: the second of play after unlocking would reveal a delayed flight.
        game.Await(move.ForceMove(-target, 0.5f), limitSeconds: 0.1);
        move.SetLocked(false);
        game.RunSeconds(1);
        Assert.Equal(0, Vector2.Distance(target, game.FieldCamera.Node.Position), 0.001f);

        // The flight would last a minute, so its end within five seconds can only come from the
        // restart, which must cancel it and leave the new camera at zero.
        var flight = move.ForceMove(-target, 60);
        game.Tap("Pause").Tap("Restart").Tap("Confirm").RunUntil(() => flight.IsCompleted, limitSeconds: 5);
        game.RunSeconds(1);
        Assert.True(flight.IsCanceled);
        Assert.Equal(Vector2.Zero, game.FieldCamera.Node.Position);
    }
}
