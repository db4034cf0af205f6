using System.CommandLine;
using TrinketTrail.Tools.Content;

namespace TrinketTrail.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Tools for people who work on Trinket Trail.")
        {
            ContentCommand.Create(),
            ShotsCommand.Create(),
            PlayCommand.Create(),
            SavesCommand.Create(),
            MonkeyCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
