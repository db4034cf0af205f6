using CodeBase.Utils;
using DravikUIManagement;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>The side button that offers a compass for a video, above its countdown.</summary>
public sealed class BoosterForRVView(TextButtonView buttonView, TextView timer) : Component
{
    public TextButtonView ButtonView => buttonView;

    public TextView Timer => timer;

    /// <summary>It stands at its parent's right edge. Its width includes the margin, so that sliding by that much hides it.</summary>
    public static BoosterForRVView Build()
    {
        var button = Button("FreeCompass", Theme.Calm, Column(Icon(Art.Compass, 104), Label("Free", Theme.SmallTextSize)).Spaced(0))
            .Sized(172, 196)
            .WithChildren(Icon(Art.Video, 72).CenteredAt(Alignment.TopLeft, 12, -10));
        var timer = Label(size: Theme.SmallTextSize).Named("Timer");
        var pill = Solid(Theme.DeepBlue, cornerRadius: 26).Sized(148, 52).WithChildren(timer.Fill());
        return Column(button, pill).Named("BoosterOffer").Spaced(6).Sized(240, 260).At(Alignment.Right, y: 260)
            .Add(new BoosterForRVView(button.Does(new TextButtonView()), timer.AsView()));
    }
}
