using R3;

namespace AssetsManagement;

/// <summary>Whether a piece of content is on the device. The size and the message stay those of the check that made it.</summary>
public sealed class AssetLoadStatus(long downloadSize, string? errorMessage)
{
    /// <summary>The size after a check that failed or was cancelled.</summary>
    public const long UnknownSize = -1;

    private const float BytesPerMegabyte = 1_000_000;

    private readonly ReactiveProperty<Status> _loadStatus = new(downloadSize == 0 ? Status.Loaded : Status.NotLoaded);

    public enum Status
    {
        NotLoaded,
        Loading,
        Loaded,
    }

    /// <summary>The bytes still to download.</summary>
    public long DownloadSize { get; set; } = downloadSize;

    public string? ErrorMessage { get; set; } = errorMessage;

    public ReadOnlyReactiveProperty<Status> LoadStatus => _loadStatus;

    public bool WithError => !string.IsNullOrEmpty(ErrorMessage);

    public void SetStatus(Status status) => _loadStatus.Value = status;

    public float DownloadSizeMegabytes() => MathF.Round(DownloadSize / BytesPerMegabyte, MidpointRounding.ToEven);
}
