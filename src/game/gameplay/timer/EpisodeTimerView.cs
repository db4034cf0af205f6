using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore.EpisodeTimer;

/// <summary>The HUD's countdown: a clock beside the time that is left.</summary>
public sealed class EpisodeTimerView(Text timerText) : Component
{
    public Text TimerText => timerText;

    /// <summary>It lies over the field, and lets taps through to the items under it.</summary>
    public static EpisodeTimerView Build()
    {
        var text = Label();
        var pill = Pill(Icon(Art.Clock, 92), text).Named("EpisodeTimer").Wide(260).Hidden();
        pill.Get<Box>().TakesPointer = false;
        return pill.Add(new EpisodeTimerView(text));
    }
}
