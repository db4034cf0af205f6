using CodeBase.CameraControl;
using CodeBase.GameCore;

namespace TrinketTrail.Tests.Gameplay;

/// <summary>Looks at the field of a running episode.</summary>
internal static class FieldPlay
{
    extension(TestGame game)
    {
        public Camera FieldCamera => game.Resolve<IMainCameraProvider>().MainCamera;

        public List<HiddenObjPresenter> FieldItems => [.. game.Resolve<IAllHiddenPresenters>().PresentersByModels.Values];

        /// <summary>The part of the world that is seen between the HUD panels.</summary>
        public Rect VisibleField
        {
            get
            {
                var panels = game.Resolve<IHudPanelsPercentageProvider>();
                return Rect.FromCorners(
                    game.FieldCamera.ViewportToWorld(new(0, panels.BottomHudPanelWithUnsafeAreaHeightPercentage)),
                    game.FieldCamera.ViewportToWorld(new(1, 1 - panels.TopHudPanelWithUnsafeAreaHeightPercentage)));
            }
        }

        /// <summary>Puts the camera over an item, and gives the screen point of the item's middle.</summary>
        public Vector2 LookAt(HiddenObjPresenter item)
        {
            game.FieldCamera.Node.Position = item.View.Transform.Position;
            game.Step();
            return game.FieldCamera.WorldToScreen(item.View.BoxCollider2D.Bounds.Center);
        }

        /// <summary>A screen point with nothing but the backdrop under it, nor a little to its right.</summary>
        public Vector2 BareGround() => Enumerable.Range(0, 60).Select(i => new Vector2(100 + 5 * i, 400 + 4 * i))
            .First(point => game.Engine.Stage.Raycast(point).Concat(game.Engine.Stage.Raycast(point + new Vector2(20, 0))).Count() == 2);
    }
}
