namespace AssetsManagement.ContentDownload;

/// <summary>Content that is the union of several key sets.</summary>
public interface IContentGroupEntity : IContentEntity
{
    ContentKeys[] ContentKeys { get; }

    /// <summary>Filled in when its status is measured.</summary>
    IList<ResourceLocation> ResourceLocations { get; set; }

    IReadOnlyList<string>? IContentEntity.Keys => null;
}
