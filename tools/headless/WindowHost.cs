using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>Drives the game in its real window and in real time, for a script that is to be watched or measured.</summary>
public class WindowHost : GameHost, IDisposable
{
    private readonly FrameLoop.Scope _loopScope;

    public WindowHost(GameOptions options, IClock? clock = null)
    {
        Game = new(options, clock);
        Engine.Log.Written += Log.Add;
        _loopScope = Engine.Loop.Enter();
    }

    public DesktopGame Game { get; }

    public override GameEngine Engine => Game.Engine;

    /// <exception cref="OperationCanceledException">The window was closed.</exception>
    public override void Step()
    {
        if (Game.IsClosing)
        {
            throw new OperationCanceledException("The window was closed.");
        }

        RunFrame();
    }

    public void Dispose()
    {
        Game.Dispose();
        _loopScope.Dispose();
    }

    protected virtual void RunFrame() => Game.RunFrame();
}
