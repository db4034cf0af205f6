using System.CommandLine;

namespace TrinketTrail.Tools;

internal static class Program
{
    private static int Main(string[] args) => new RootCommand("Tools for people who work on Trinket Trail.").Parse(args).Invoke();
}
