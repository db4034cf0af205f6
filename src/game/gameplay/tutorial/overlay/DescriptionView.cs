/*
 * Builds the bubble that shows a step's text, and keeps the Text so that it can be filled later.
 * Speech and PoppingUp are shared with the derived bubble, which gives both the same lettering and
 * entrance.
 */
using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.Tutorial;

/// <summary>A bubble with a step's text.</summary>
public class DescriptionView : Component
{
    private const float Width = 860;
    private const float TextSize = 56;

    public required Text Text { get; init; }

    public static DescriptionView Build()
    {
        var text = Speech();
        return PoppingUp(Bubble(withTail: false, text.Flexible()).Named("Description").Wide(Width))
            .Add(new DescriptionView { Text = text });
    }

    protected static Text Speech() => Paragraph(size: TextSize).Inked();

    protected static RectNode PoppingUp(RectNode bubble)
    {
        // The scale grows from 0.7 to 1.05 at 0.18 seconds, a little too large, and settles at 1
        // at 0.3 seconds.
        var pop = new AnimationClip(0.3f, new AnimationTrack("", AnimatedProperty.Scale, (0, 0.7f), (0.18f, 1.05f), (0.3f, 1)));
        // Without loops the bubble pops once and then keeps its full size.
        return bubble.At(Alignment.Center).With(new Animator(pop with { Loops = false }));
    }
}
