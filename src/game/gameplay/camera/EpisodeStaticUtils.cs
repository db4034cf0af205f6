namespace CodeBase.CameraControl;

public static class EpisodeStaticUtils
{
    /// <summary>The size of the field, in world units.</summary>
    public static Vector2 EpisodeStandardSize => new(40.857597f, 20.428799f);
}
