using R3;

namespace CodeBase.Valuables;

/// <summary>A countdown that is on view only while it runs.</summary>
public sealed class TimerView(Text timeText) : BoundView
{
    public Text TimeText => timeText;

    public TimerView Bind(ITimerViewModel viewModel)
    {
        Keep(
            viewModel.IsActive.Subscribe(isActive => Node.Active = isActive),
            viewModel.TimeLeft.Subscribe(time => timeText.Value = time),
            viewModel);
        return this;
    }
}
