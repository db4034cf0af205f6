using CodeBase.Hud;
using CodeBase.Utils;

namespace CodeBase.GameCore;

/// <summary>The scene in which episodes are played: two cameras and the HUD. Each episode builds its own field into it.</summary>
public static class GameScene
{
    /// <summary>Far enough from the field that neither camera sees what is the other's.</summary>
    private static readonly Vector2 HudPosition = new(0, -100);

    public static Node Build()
    {
        var mainCamera = new Node("MainCamera").Add(new Camera { OrthographicSize = 10, Background = Theme.DeepBlue });
        var hudCamera = new Node("HudCamera") { Position = HudPosition }.Add(new Camera { Depth = 1 });
        var hud = new HudTemplate(hudCamera);
        return new Node()
            .With(new SceneContext(new GameSceneInstaller(mainCamera, hud)))
            .WithChildren(mainCamera, hudCamera, new Node(nameof(EpisodePoint)).With(new EpisodePoint()), hud.Facade);
    }
}
