namespace TrinketTrail.Engine;

/// <summary>A piece of loaded content. Its name is the address or resource path that it was loaded by.</summary>
public abstract class Asset(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}

/// <summary>Base of the assets that are plain values written in code.</summary>
public abstract class DataAsset(string name) : Asset(name);

public sealed class TextAsset(string name, string text) : Asset(name)
{
    public string Text { get; } = text;
}

/// <summary>A picture that is placed by its centre.</summary>
public sealed class Sprite(string name, IPicture picture) : Asset(name)
{
    public const float PixelsPerUnit = 100;

    public IPicture Picture { get; } = picture;

    /// <summary>The size in world units.</summary>
    public Vector2 Size { get; } = picture.Size / PixelsPerUnit;
}
