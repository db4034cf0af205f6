/*
 * Parses the JSON into a tree of plain data up front, and gives the template a function that walks
 * this tree whenever it is called. Build turns one data node into a Node, adds the components that
 * the data has, and calls itself for the children. Sprites are looked up and clips built during
 * that walk, not while parsing.
 */
namespace TrinketTrail.Engine;

/// <summary>Makes templates of data files: the episodes' environments and the animated items.</summary>
public static class DataTemplate
{
    /// <summary>Reads a template's file. <paramref name="spriteAt"/> gives the sprite at an address, whenever a copy is built.</summary>
    public static Template Parse(string name, string json, Func<string, Sprite> spriteAt)
    {
        var root = ContentJson.Parse<TemplateNode>(json);
        return new Template(name, () => Build(root, spriteAt));
    }

    private static Node Build(TemplateNode data, Func<string, Sprite> spriteAt)
    {
        // Without a name, the node is called by its sprite's address, so code that finds nodes by
        // name depends on this order.
        var node = new Node(data.Name ?? data.Sprite ?? "")
        {
            LocalPosition = data.Position,
            LocalScale = data.Scale ?? Vector2.One,
            LocalRotation = data.Rotation,
        };
        if (data.Sprite is not null)
        {
            node.Add(new SpriteRenderer
            {
                Sprite = spriteAt(data.Sprite),
                Color = Color.White.WithAlpha(data.Alpha),
                SortingLayer = data.Layer,
                SortingOrder = data.Order,
            });
        }

        if (data.Collider is not null)
        {
            node.Add(new BoxCollider2D { Size = data.Collider.Size, Offset = data.Collider.Offset });
        }

        if (data.Animator is not null)
        {
            node.Add(BuildAnimator(data.Animator));
        }

        return node.WithChildren((data.Children ?? []).Select(child => Build(child, spriteAt)));
    }

    private static Animator BuildAnimator(TemplateAnimator data)
    {
        // Clips come first because the default and the triggers refer to them by key. Two triggers
        // with the same clip key share one AnimationClip, and an unknown key throws when the node
        // is built, not in Parse.
        var clips = data.Clips.ToDictionary(clip => clip.Key, clip => BuildClip(clip.Value));
        return new Animator(clips[data.Default], data.Triggers?.ToDictionary(trigger => trigger.Key, trigger => clips[trigger.Value]));
    }

    private static AnimationClip BuildClip(TemplateClip data) => new(
        data.Duration,
        [.. data.Tracks.Select(track => new AnimationTrack(track.Node, track.Property, [.. track.Keys.Select(key => (key.X, key.Y))]))]);
}
