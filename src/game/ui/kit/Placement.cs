namespace CodeBase.Utils;

/// <summary>
/// Places and sizes a widget inside a template's expression. A widget that is placed (<c>At</c>, <c>Fill</c>, <c>Dock…</c>) stands
/// outside its parent's row or column. Offsets have y pointing up.
/// </summary>
public static class Placement
{
    extension<T>(T widget)
        where T : IWidget
    {
        public T Named(string name)
        {
            widget.Node.Name = name;
            return widget;
        }

        /// <summary>Starts inactive.</summary>
        public T Hidden()
        {
            widget.Node.Active = false;
            return widget;
        }

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Wide(float width)
        {
            widget.Node.Find<ContentFitter>()?.FitsWidth = false;
            widget.RectNode.Width = width;
            return widget;
        }

        public T Tall(float height)
        {
            widget.Node.Find<ContentFitter>()?.FitsHeight = false;
            widget.RectNode.Height = height;
            return widget;
        }

        /// <summary>Takes the size of its content wherever it was given none, rather than filling its row or column.</summary>
        public T Fitted()
        {
            if (widget.Node.Find<ILayoutContent>() is not null && widget.Node.Find<ContentFitter>() is null)
            {
                var size = widget.RectNode.Size;
                widget.Node.Add(new ContentFitter { FitsWidth = size.X == 0, FitsHeight = size.Y == 0 });
            }

            return widget;
        }

        /// <summary>Takes a share of the room left in its row or column, unless it was given a size that way.</summary>
        public T Flexible(float weight = 1)
        {
            var element = widget.Node.GetOrAdd<LayoutElement>();
            element.FlexibleWidth = element.FlexibleHeight = weight;
            return widget;
        }

        /// <summary>Puts its own <paramref name="place"/> on the same place of its parent, moved by the offset.</summary>
        public T At(Alignment place, float x = 0, float y = 0)
        {
            var rect = Unmanaged(widget);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = place.ToPoint();
            rect.AnchoredPosition = new(x, y);
            return widget.Fitted();
        }

        /// <summary>Puts its middle on a place of its parent, moved by the offset.</summary>
        public T CenteredAt(Alignment place, float x = 0, float y = 0)
        {
            widget.At(place, x, y).RectNode.Pivot = Alignment.Center.ToPoint();
            return widget;
        }

        public T Fill(float margin = 0) => widget.Fill(new Insets(margin));

        public T Fill(Insets margins)
        {
            widget.Node.Find<ContentFitter>()?.Enabled = false;
            Unmanaged(widget).Stretch(margins);
            return widget;
        }

        /// <summary>Hangs from the parent's top edge, as wide as the parent less a margin at each side.</summary>
        public T DockTop(float height, float margin = 0, float y = 0) => Dock(widget, Alignment.Top, height, margin, y);

        /// <summary>Stands on the parent's bottom edge, as wide as the parent less a margin at each side.</summary>
        public T DockBottom(float height, float margin = 0, float y = 0) => Dock(widget, Alignment.Bottom, height, margin, y);

        public T Padded(float padding) => widget.Padded(new Insets(padding));

        public T Padded(Insets padding)
        {
            widget.Node.Get<LayoutGroup>().Padding = padding;
            return widget;
        }

        public T Spaced(float spacing)
        {
            widget.Node.Get<LayoutGroup>().Spacing = spacing;
            return widget;
        }

        /// <summary>Aligns the children of a row, column or grid, or the lines of a text.</summary>
        public T Aligned(Alignment alignment)
        {
            if (widget.Node.TryGet<Text>(out var text))
            {
                text.Alignment = alignment;
            }
            else
            {
                widget.Node.Get<LayoutGroup>().Alignment = alignment;
            }

            return widget;
        }

        public T Tinted(Color color)
        {
            widget.Node.Get<Graphic>().Color = color;
            return widget;
        }
    }

    private static RectNode Unmanaged(IWidget widget)
    {
        widget.Node.GetOrAdd<LayoutElement>().IgnoreLayout = true;
        return widget.RectNode;
    }

    private static T Dock<T>(T widget, Alignment edge, float height, float margin, float y)
        where T : IWidget
    {
        var rect = widget.Fill().RectNode;
        rect.Pivot = edge.ToPoint();
        (rect.AnchorMin, rect.AnchorMax) = (new(0, rect.Pivot.Y), new(1, rect.Pivot.Y));
        rect.SizeDelta = new(-2 * margin, height);
        rect.AnchoredPosition = new(0, y);
        return widget;
    }
}
