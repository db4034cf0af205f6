/*
 * Computes the normalized position at which a slot is wholly visible or centred; nothing here
 * moves the view. Horizontal results go through PositionOfLeftEdgeAt, which divides a distance
 * from the content's left by the hidden width and clamps it to 0..1. The vertical result runs the
 * other way, with 1 at the top.
 */
namespace CodeBase.GameCore;

/// <summary>The normalized positions that bring a child of a scroll view's content into sight.</summary>
public static class ScrollRectExtensions
{
    private const float PositionTolerance = 0.01f;

    extension(ScrollView scrollRect)
    {
        /// <summary>The nearest position that shows the whole slot and <paramref name="offset"/> beside it.</summary>
        public float GetNormalizedXToSlotBecomeVisible(RectNode targetSlot, float offset, out bool isSlotVisible)
        {
            isSlotVisible = true;
            if (scrollRect.HiddenWidth <= 0)
            {
                return 0;
            }

            var current = scrollRect.NormalizedPosition;
            // Half the slot plus the margin: a centre at 700, width 100 and offset 20 need 630 to
            // 770 in view.
            var reach = targetSlot.Width / 2 + offset;
            var min = scrollRect.PositionOfLeftEdgeAt(targetSlot.AnchoredPosition.X - reach);
            if (min - current < PositionTolerance)
            {
                isSlotVisible = false;
                scrollRect.Engine.Log.Info($"[desiredNormalizedPositionMin {min} {current}");
                return min;
            }

            // With content 1000 and view 400 this is (770 - 400) / 600, about 0.62, so a view at 0
            // must move there.
            var max = scrollRect.PositionOfLeftEdgeAt(targetSlot.AnchoredPosition.X + reach - scrollRect.RectNode.Width);
            isSlotVisible = max - current <= PositionTolerance;
            return isSlotVisible ? current : max;
        }

        public float GetNormalizedXToCenterSlot(RectNode targetSlot) =>
            scrollRect.PositionOfLeftEdgeAt(targetSlot.AnchoredPosition.X - scrollRect.RectNode.Width / 2);

        public float GetNormalizedYToCenterSlot(RectNode targetSlot)
        {
            var (view, content, y) = (scrollRect.RectNode.Height, scrollRect.Content.Height, targetSlot.LocalPosition.Y);
            // Y goes negative downwards: view 400, content 1000 and y -500 put the view's top 300
            // of 600 down, giving 0.5.
            var position = content > view ? 1 - (-view / 2 - y) / (content - view) : 1;
            scrollRect.Engine.Log.Info(
                $"[GetNormalizedYToCenterSlot viewportHeight: {view},contentHeight: {content},slotCenter: {y}"
                + $",desiredNormalizedPosition: {position}");
            return Math.Clamp(position, 0, 1);
        }

        /// <summary>How far the content moves sideways between two positions.</summary>
        public float CalculateDistance(float normalizedPositionN, float normalizedPositionM) =>
            (normalizedPositionM - normalizedPositionN) * scrollRect.HiddenWidth;

        private float HiddenWidth => scrollRect.Content.Width - scrollRect.RectNode.Width;

        private float PositionOfLeftEdgeAt(float x) => scrollRect.HiddenWidth > 0 ? Math.Clamp(x / scrollRect.HiddenWidth, 0, 1) : 0;
    }
}
