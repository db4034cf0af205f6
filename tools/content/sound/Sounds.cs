namespace TrinketTrail.Tools.Content;
public sealed class Recording { public byte[] ToWav() => []; }
public sealed record Sound(string Path, Func<Recording> Render);
public static class Sounds
{
    public const string Folder = "sounds";
    public const string MusicPrefix = "bg_music_";
    public static IEnumerable<Sound> All(IEnumerable<string> seasons) => [];
}
