namespace TrinketTrail.Tools;

/// <summary>Plays the game to each of its screens and saves the picture, as screens/WxH/NAME.png.</summary>
public static class ScreenShots
{
    /// <summary>The window as it opens, a dense 9:16 screen, and the narrowest (9:21) and widest (3:4) shape.</summary>
    public static IReadOnlyList<string> Sizes { get; } = ["540x960", "1080x1920", "540x1260", "720x960"];

    /// <summary>Takes the screens whose names start with one of <paramref name="prefixes"/>, or all. False when any fails.</summary>
    public static bool Take(string folder, IReadOnlyList<string> prefixes, IReadOnlyList<string> sizes)
    {
        var screens = Screens.All.Where(screen => prefixes.Count == 0 || prefixes.Any(screen.Name.StartsWith)).ToList();
        if (screens.Count == 0)
        {
            Console.Error.WriteLine($"There is no such screen. These exist: {string.Join(' ', Screens.All.Select(screen => screen.Name))}");
            return false;
        }

        var shots = screens.SelectMany(screen => sizes.Select(size => (screen, size)));
        return shots.AsParallel().Count(shot => !TryTake(folder, shot.screen, shot.size)) == 0;
    }

    private static bool TryTake(string folder, GameScreen screen, string size)
    {
        try
        {
            var sides = Array.ConvertAll(size.Split('x'), float.Parse);
            using var game = screen.Open(new() { ScreenSize = new(sides) });
            game.Step();
            game.Host.SavePng(Path.Combine(folder, "screens", size, $"{screen.Name}.png"));
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{screen.Name} at {size}: {exception.Message}");
            return false;
        }
    }
}
