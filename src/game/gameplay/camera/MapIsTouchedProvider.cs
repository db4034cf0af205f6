namespace CodeBase.CameraControl;

public interface IMapIsTouchedProvider
{
    /// <summary>True while a press that began on the field, or on an item in it, is held.</summary>
    bool IsMapTouched { get; set; }
}

public sealed class MapIsTouchedProvider : IMapIsTouchedProvider
{
    public bool IsMapTouched { get; set; }
}
