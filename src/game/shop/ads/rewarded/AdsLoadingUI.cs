using DravikUIManagement;

namespace CodeBase.Ads.Rewarded;

/// <summary>The waiting screen and the messages that come before a video.</summary>
public interface IAdsLoadingUI
{
    void ShowNoInternet();

    /// <summary><paramref name="onStopWaiting"/> runs when the player gives up or the time is over. Times are seconds.</summary>
    void ShowWaiting(float timeUserCanSkip, float waitMaxTime, Action onStopWaiting);

    void OnAdShown();
}

/// <inheritdoc cref="IAdsLoadingUI"/>
public sealed class AdsLoadingUI(IWaitingScreenService waitingScreen, IModalWindowOpener modalWindowOpener) : IAdsLoadingUI
{
    private WaitingScreenHandle _screen = WaitingScreenHandle.None;

    public void ShowNoInternet() => modalWindowOpener.Open("No internet connection");

    public void ShowWaiting(float timeUserCanSkip, float waitMaxTime, Action onStopWaiting)
    {
        var screen = waitingScreen.Open(new WaitingScreenConfiguration.Builder()
            .SetWithCloseButton(timeUserCanSkip)
            .SetOnUserClosedAction(onStopWaiting)
            .SetAutoCloseTime(waitMaxTime)
            .SetOnAutoCloseAction(() =>
            {
                modalWindowOpener.Open("No video available");
                onStopWaiting();
            })
            .Build());

        // A refused open leaves the screen that is up to whoever opened it.
        _screen = screen.IsOpen ? screen : _screen;
    }

    public void OnAdShown() => _screen.Close();
}
