/*
 * Parses a template from JSON and checks the nodes, components and animation of what it builds.
 * Two copies come from the same template, so that playing a clip on one shows whether the other is
 * left alone.
 */
namespace TrinketTrail.Tests;

public class DataTemplateTests
{
    private const string Hen = """
        {
          "collider": { "size": [1.2, 1], "offset": [0, 0.1] },
          "animator": {
            "default": "idle",
            "triggers": { "WalkStart": "walk", "Idle": "idle" },
            "clips": {
              "idle": { "duration": 1, "tracks": [] },
              "walk": { "duration": 2, "tracks": [{ "node": "body/leg", "property": "rotation", "keys": [[0, 0], [1, 40], [2, 0]] }] }
            }
          },
          "children": [
            { "name": "body", "position": [1, 0], "scale": [2, 2], "children": [
              { "name": "leg", "sprite": "hen_leg", "position": [0, -1], "rotation": 5, "layer": "Background", "order": 3, "alpha": 0.5 }
            ] }
          ]
        }
        """;

    [Fact]
    public void A_copy_is_built_as_its_file_says_and_plays_its_clips_by_itself()
    {
        using var host = new HeadlessHost();
        // The look-up hands out a sprite with a blank picture for whatever address is asked, so no
        // content is needed.
        var template = DataTemplate.Parse("hen_prefab", Hen, address => new Sprite(address, new BlankPicture()));
        var (hen, other) = (host.Add(template.Build()), host.Add(template.Build()));
        var leg = hen.FindInChildren<SpriteRenderer>()!;

        Assert.Equal(Rect.FromCenter(new(0, 0.1f), new(1.2f, 1)), hen.Get<BoxCollider2D>().LocalBounds);
        Assert.Equal(("hen_leg", SortingLayer.Background, 3, 0.5f), (leg.Sprite!.Name, leg.SortingLayer, leg.SortingOrder, leg.Color.A));
        // The body's scale applies to the leg's offset: (1, 0) + 2 * (0, -1) = (1, -2).
        Assert.Equal(new Vector2(1, -2), leg.Node.Position);

        hen.Get<Animator>().SetTrigger("WalkStart");
        host.RunSeconds(1);
        // One second into the walk lies the key of 40 degrees, halfway through the clip.
        Assert.Equal(40, leg.Node.LocalRotation, tolerance: 0.1f);
        Assert.Equal(5, other.FindInChildren<SpriteRenderer>()!.Node.LocalRotation);

        hen.Get<Animator>().SetTrigger("Idle");
        // The idle clip has no tracks, so the leg must return to the 5 degrees of its file, and
        // without a frame in between.
        Assert.Equal(5, leg.Node.LocalRotation);
    }

    private sealed class BlankPicture : IPicture
    {
        public Vector2 Size => new(128);

        public void Dispose()
        {
        }
    }
}
