using R3;

namespace TrinketTrail.Engine;

public enum OperationStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>
/// One operation of the catalogue. It ends in an update, never inside the call that began it, and keeps what it has loaded
/// until it is released.
/// </summary>
public abstract class ContentHandle : IFrameRunnerWorkItem
{
    private readonly List<(Task Work, Action Release)> _held = [];
    private readonly List<BundleDownload> _downloads = [];

    public bool IsValid { get; private set; } = true;

    public OperationStatus Status { get; private set; }

    public bool IsDone => Status != OperationStatus.None;

    public Exception? Exception { get; private set; }

    /// <summary>The share of its bytes that has been downloaded, from 0 to 1; 0 when there are none to download.</summary>
    public float DownloadPercent => _downloads.Sum(download => download.Bundle.Size) is > 0 and var size
        ? (float)_downloads.Sum(download => download.BytesReceived) / size
        : 0;

    /// <summary>Holds the calling thread until the operation is done, downloads included.</summary>
    public void WaitForCompletion()
    {
        if (IsDone || !IsValid)
        {
            return;
        }

        try
        {
            Task.WhenAll(_held.Select(held => held.Work)).GetAwaiter().GetResult();
            Finish();
            Status = OperationStatus.Succeeded;
        }
        catch (Exception exception)
        {
            (Status, Exception) = (OperationStatus.Failed, exception);
        }
    }

    /// <summary>Lets go. What no other handle holds is freed, or aborted if it is still downloading. A second call does nothing.</summary>
    public void Release()
    {
        IsValid = false;
        _held.ForEach(held => held.Release());
        _held.Clear();
    }

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        if (_held.TrueForAll(static held => held.Work.IsCompleted))
        {
            WaitForCompletion();
        }

        return IsValid && !IsDone;
    }

    /// <summary>Makes the operation wait for <paramref name="work"/>, which must get on without the loop.</summary>
    internal void Hold(Task work, Action release) => _held.Add((work, release));

    internal void Track(BundleDownload download) => _downloads.Add(download);

    private protected abstract void Finish();
}

/// <inheritdoc/>
public sealed class ContentHandle<T> : ContentHandle
{
    private readonly Func<T>? _makeResult;
    private T? _result;

    /// <param name="begin">Starts the work, and returns what makes the result once that is done.</param>
    internal ContentHandle(FrameLoop loop, Func<ContentHandle, Func<T>> begin)
    {
        try
        {
            _makeResult = begin(this);
        }
        catch (Exception exception)
        {
            Hold(Task.FromException(exception), static () => { });
        }

        loop.Update.Register(this);
    }

    public T Result => IsValid && Status == OperationStatus.Succeeded
        ? _result!
        : throw new InvalidOperationException("The operation has no result.", Exception);

    private protected override void Finish() => _result = _makeResult!();
}
