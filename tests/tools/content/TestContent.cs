/*
 * Writes the sources of a tiny season into a temporary folder and generates it in the constructor,
 * so a test starts from output that is up to date. Tests then change files with Write or Replace
 * and call Generate or Check, which run a new build over the same folder and return its problems.
 */
using TrinketTrail.Tools.Content;

namespace TrinketTrail.Tests.Tools;

/// <summary>
/// A generated season of one episode in a folder of its own: land to the left, a lake to the right, and a road across the land.
/// </summary>
public sealed class TestContent : IDisposable
{
    public const string SeasonId = "meadow";
    public const string Rules = "seasons/meadow/season.json";
    public const string Items = "Resources/EpisodesDynamicObjects/meadow/Episode_1/HiddenObject.json";
    public const string Environment = "seasons/meadow/environments/1.json";

    private readonly TemporaryFolder _root = new();

    public TestContent()
    {
        Draw("preview", 900, 620, """<rect width="900" height="620"/>""");
        foreach (var item in new[] { "ball", "ball_sprite", "fish", "hen" })
        {
            // ContentTests searches for parts of these texts, such as the red fill and the width,
            // so a change here may need one there.
            Draw($"items/{item}", 128, 128, """<circle cx="64" cy="64" r="60" fill="red"/>""");
        }

        Draw("scenery/hut", 300, 300, """<path d="M0 0H300V300H0Z"/>""");
        Draw("scenery/tuft", 30, 30, """<rect width="30" height="30"/>""");
        // The lake's 1043 pixels from 3043 on end exactly at the map's right edge, 4086.
        Draw("maps/lake", 4086, 2043, """
            <rect width="4086" height="2043"/>
            <g transform="translate(3043)"><rect id="lake" width="1043" height="2043"/></g>
            """);
        Write("seasons/meadow/maps/lake.json", """
            {
              "ground": [{ "kind": "water", "area": "#lake" }],
              "keepClear": "line 200 0 1021.5 4086 1021.5",
              "scenery": [{ "put": "hut", "in": "all", "count": 12 }, { "put": "tuft", "in": "all", "count": 160 }]
            }
            """);
        // The hen has a prefab with a walking clip, and the tests expect both walkers to be hens.
        Write("seasons/meadow/items/hen_prefab.json", """
            {
              "animator": {
                "default": "step",
                "triggers": { "WalkStart": "step", "Idle": "step" },
                "clips": { "step": { "duration": 1, "tracks": [{ "node": "body", "property": "y", "keys": [[0, 0], [1, 0.1]] }] } }
              },
              "children": [{ "name": "body", "sprite": "hen" }]
            }
            """);
        // Items come in threes, so their number has to be a multiple of three, as 36 is.
        Write(Rules, """
            {
              "items": { "fish": { "on": ["water"] } },
              "scenery": { "tuft": { "flat": true } },
              "episodes": [{ "map": "lake", "seed": 1, "items": 36, "kinds": 3, "walkers": 2, "peek": 0.5 }]
            }
            """);
        // Comes last, since it needs the sources above. A mistake in them fails here rather than
        // in a test's own assertions.
        Assert.Empty(Generate());
    }

    public ContentFolder Folder => new(_root.Path);

    public IReadOnlyList<string> Generate() => new ContentBuild(Folder, checkOnly: false).Run(SeasonId);

    public IReadOnlyList<string> Check() => new ContentBuild(Folder, checkOnly: true).Run(SeasonId);

    public string Read(string path) => Folder.Read(path, text => text);

    public void Write(string path, string text) => _root.Write(path, text);

    public void Replace(string path, string before, string after)
    {
        // String.Replace silently returns the same text when it finds nothing, which would leave a
        // test with unbroken sources. Where it finds several matches, it changes them all.
        Assert.Contains(before, Read(path));
        Write(path, Read(path).Replace(before, after));
    }

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// The view box equals the size, so shapes are given in pixels.
    /// </summary>
    private void Draw(string name, int width, int height, string shapes) => Write(
        $"seasons/{SeasonId}/{name}.svg",
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{shapes}</svg>""");
}
