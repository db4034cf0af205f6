/*
 * Passes Play to CommandLine.Run as the callback that runs a game frame by frame until it is
 * closing; what Main returns is the process's exit code.
 */
namespace TrinketTrail.Desktop;

internal static class Program
{
    private const int Failure = 1;

    private static int Main(string[] args)
    {
        NativeHeap.KeepScratchMemory();
        DriverThreads.LeaveRoom();
        try
        {
            return CommandLine.Run(args, Play);
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message.ReplaceLineEndings(" "));
            return Failure;
        }
    }

    private static int Play(GameOptions options)
    {
        using var game = new DesktopGame(options);
        try
        {
            game.StartGame();
            while (!game.IsClosing)
            {
                game.RunFrame();
            }

            return 0;
        }
        catch (Exception exception) when (exception is not StartupException)
        {
            // Caught inside the using scope, so the game's log is still there to write to; a
            // StartupException goes on to Main.
            game.Engine.Log.Unhandled(exception);
            return Failure;
        }
    }
}
