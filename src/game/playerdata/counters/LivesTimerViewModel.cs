using CodeBase.GameCore;
using R3;

namespace CodeBase.Valuables;

/// <summary>A countdown as its view shows it.</summary>
public interface ITimerViewModel : IDisposable
{
    ReadOnlyReactiveProperty<string> TimeLeft { get; }

    ReadOnlyReactiveProperty<bool> IsActive { get; }
}

/// <summary>The countdown to the next life.</summary>
public sealed class LivesTimerViewModel(ILivesService lives) : ITimerViewModel
{
    public ReadOnlyReactiveProperty<string> TimeLeft { get; } = lives.TimeToAutoIncrement.Select(Format).ToReadOnlyReactiveProperty("");

    public ReadOnlyReactiveProperty<bool> IsActive => lives.IsTicking;

    public void Dispose() => TimeLeft.Dispose();

    // The second that has begun counts as a whole one.
    private static string Format(TimeSpan left) => (left + TimeSpan.FromSeconds(1)).ToMinutesAndSeconds();
}
