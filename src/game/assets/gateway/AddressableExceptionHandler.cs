/*
 * Turns the exceptions that the gateway publishes into typed download errors. The handler
 * subscribes to the gateway's stream when it is constructed, looks through each exception and its
 * inner exceptions for a download failure, and raises the type that matches the failure's text on
 * OnError. ManualExceptionInvoke raises a type for the same subscribers without any exception.
 */
using R3;

namespace AssetsManagement;

public enum AddressableErrorType
{
    None,
    UnableToWriteData,
    OutOfMemory,
    NoInternetConnection,
    FailedToReceiveData,
    RequestAborted,
    UnknownError,
}

/// <summary>The error texts of a failed download that have a type of their own.</summary>
public static class AddressableErrorMessage
{
    public const string RequestAborted = BundleDownloadException.RequestAborted;
    public const string UnableToWriteData = BundleDownloadException.UnableToWriteData;
    public const string OutOfMemory = BundleDownloadException.OutOfMemory;
    public const string NoInternetConnection = BundleDownloadException.NoInternetConnection;
    public const string FailedToReceiveData = BundleDownloadException.FailedToReceiveData;
}

/// <summary>Tells why a download failed. Other failures of the catalogue are not classified.</summary>
public interface IAddressableExceptionHandler
{
    Observable<AddressableErrorType> OnError { get; }

    Observable<Exception> OnExceptionEvent { get; }

    void ManualExceptionInvoke(AddressableErrorType errorType);
}

/// <inheritdoc cref="IAddressableExceptionHandler"/>
public sealed class AddressableExceptionHandler : IAddressableExceptionHandler
{
    private readonly Subject<AddressableErrorType> _onError = new();

    public AddressableExceptionHandler(IAddressablesWrapper addressablesWrapper)
    {
        OnExceptionEvent = addressablesWrapper.ExceptionEvent;
        OnExceptionEvent.Subscribe(ExceptionHandler);
    }

    public Observable<AddressableErrorType> OnError => _onError;

    public Observable<Exception> OnExceptionEvent { get; }

    public void ManualExceptionInvoke(AddressableErrorType errorType) => _onError.OnNext(errorType);

    /// <summary>
    /// Walks inwards from the exception and returns the first download failure, or null when the
    /// chain ends without one. An InvalidOperationException that wraps a BundleDownloadException
    /// gives the inner one.
    /// </summary>
    private static BundleDownloadException? GetDownloadException(Exception? exception) =>
        exception is null ? null : exception as BundleDownloadException ?? GetDownloadException(exception.InnerException);

    private void ExceptionHandler(Exception exception)
    {
        // An exception without a download failure in its chain raises nothing on OnError;
        // subscribers of OnExceptionEvent still receive it.
        if (GetDownloadException(exception) is { } failure)
        {
            // The text has to equal one of the constants exactly; any other text, or null, becomes
            // UnknownError.
            _onError.OnNext(failure.Error switch
            {
                AddressableErrorMessage.OutOfMemory => AddressableErrorType.OutOfMemory,
                AddressableErrorMessage.UnableToWriteData => AddressableErrorType.UnableToWriteData,
                AddressableErrorMessage.NoInternetConnection => AddressableErrorType.NoInternetConnection,
                AddressableErrorMessage.FailedToReceiveData => AddressableErrorType.FailedToReceiveData,
                AddressableErrorMessage.RequestAborted => AddressableErrorType.RequestAborted,
                _ => AddressableErrorType.UnknownError,
            });
        }
    }
}
