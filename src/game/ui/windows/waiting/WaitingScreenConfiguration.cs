/*
 * Carries the timings and callbacks of one waiting screen from its opener to
 * WaitingScreen.Construct. A caller chains the Set methods of a Builder and ends with Build, which
 * copies the builder's values into get-only properties, so changing the builder afterwards doesn't
 * reach a configuration already built.
 */
namespace DravikUIManagement;

/// <summary>How long a waiting screen stays, and whether the player may close it. Times are seconds of game time.</summary>
public sealed class WaitingScreenConfiguration
{
    public const float DefaultAutoCloseTime = 10;

    private WaitingScreenConfiguration(Builder builder)
    {
        AutoCloseDelay = builder.AutoCloseDelay;
        OnAutoClose = builder.OnAutoClose;
        WithCloseButton = builder.WithCloseButton;
        OnUserClosed = builder.OnUserClosed;
        CloseButtonShowingDelay = builder.CloseButtonShowingDelay;
    }

    public float AutoCloseDelay { get; }

    public Action? OnAutoClose { get; }

    public bool WithCloseButton { get; }

    public Action? OnUserClosed { get; }

    public float CloseButtonShowingDelay { get; }

    /// <summary>Starts from a screen without a close button that gives up after <see cref="DefaultAutoCloseTime"/>.</summary>
    public sealed class Builder
    {
        public float AutoCloseDelay { get; private set; } = DefaultAutoCloseTime;

        public Action? OnAutoClose { get; private set; }

        public bool WithCloseButton { get; private set; }

        public Action? OnUserClosed { get; private set; }

        public float CloseButtonShowingDelay { get; private set; }

        public Builder SetAutoCloseTime(float timeout)
        {
            AutoCloseDelay = timeout;
            return this;
        }

        public Builder SetOnAutoCloseAction(Action? onTimeout)
        {
            OnAutoClose = onTimeout;
            return this;
        }

        /// <summary>
        /// Sets the flag and the delay together, so a delay can't be given without a button. With a
        /// delay of 3 and the default auto close of 10, the player can close the screen from second
        /// 3 on.
        /// </summary>
        public Builder SetWithCloseButton(float delay)
        {
            WithCloseButton = true;
            CloseButtonShowingDelay = delay;
            return this;
        }

        /// <summary>
        /// Takes effect only along with SetWithCloseButton, since the screen listens for clicks
        /// only when it has the button.
        /// </summary>
        public Builder SetOnUserClosedAction(Action? onUserClosed)
        {
            OnUserClosed = onUserClosed;
            return this;
        }

        public WaitingScreenConfiguration Build() => new(this);
    }
}
