using System.Runtime.InteropServices;

namespace TrinketTrail.Engine;

/// <summary>
/// Text in a rectangle. It understands <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> and <c>&lt;sprite name="N"&gt;</c>, which shows
/// the resource N of <see cref="SpriteFolder"/>. It is laid out only when it or its rectangle has changed.
/// </summary>
public sealed class Text : Graphic, ILayoutContent
{
    public const string SpriteFolder = "UI/text/";

    // In font sizes. A line is centred on its capitals, so that a label sits in the middle of its button.
    private const float LineHeight = 1.25f;
    private const float CapitalHeight = 0.714f;
    private const float ShrinkStep = 0.96f;

    private readonly List<Run> _runs = [];
    private TextLayout? _layout;
    private Rect? _laidOutIn;
    private float _drawnSize;

    public Text(string value = "")
    {
        Value = value;
        TakesPointer = false;
    }

    public string Value
    {
        get;
        set => Set(ref field, value);
    }

    public float FontSize
    {
        get;
        set => Set(ref field, value);
    } = 48;

    /// <summary>When set, the letters shrink as far as this to stay inside the rectangle.</summary>
    public float? MinFontSize
    {
        get;
        set => Set(ref field, value);
    }

    public FontWeight Weight
    {
        get;
        set => Set(ref field, value);
    } = FontWeight.ExtraBold;

    public Alignment Alignment
    {
        get;
        set => Set(ref field, value);
    } = Alignment.Center;

    public bool Wraps
    {
        get;
        set => Set(ref field, value);
    }

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far below the letters their shadow, in the outline's colour, lies.</summary>
    public float ShadowDepth { get; set; }

    private TextLayout Layout => _layout ??= new(Value, Weight, Engine.Ports.Media);

    public float PreferredSize(Axis axis)
    {
        Layout.Break(axis == Axis.Vertical && Wraps ? LocalBounds.Width / FontSize : float.PositiveInfinity);
        return FontSize * (axis == Axis.Horizontal ? Layout.Width : Layout.Lines.Count * LineHeight);
    }

    protected internal override void Draw(in Painter painter)
    {
        if (_laidOutIn != LocalBounds)
        {
            LayOut(LocalBounds);
        }

        foreach (ref readonly var run in CollectionsMarshal.AsSpan(_runs))
        {
            if (run.Sprite is not null)
            {
                painter.DrawPicture(Node.LocalToWorld, run.Sprite.Picture, run.Rect, Color.White.WithAlpha(Color.A));
            }
            else
            {
                DrawLetters(painter, run);
            }
        }
    }

    protected override void OnEnable() => this.RectNode.InvalidateLayout();

    private void DrawLetters(in Painter painter, in Run run)
    {
        var scale = _drawnSize / FontSize;
        var letters = new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = run.Span.Letters,
            Rect = run.Rect,
            Color = run.Span.Color is { } own ? own.WithAlpha(own.A * Color.A) : Color,
            FontSize = _drawnSize,
            FontWeight = Weight,
            OutlineWidth = OutlineWidth * scale,
            OutlineColor = OutlineColor,
        };
        if (ShadowDepth > 0)
        {
            var shadow = OutlineColor.WithAlpha(OutlineColor.A * letters.Color.A);
            painter.Draw(Node.LocalToWorld, letters with { Rect = run.Rect with { Y = run.Rect.Y - ShadowDepth * scale }, Color = shadow });
        }

        painter.Draw(Node.LocalToWorld, letters);
    }

    private void LayOut(Rect rect)
    {
        _laidOutIn = rect;
        _runs.Clear();
        var size = _drawnSize = BreakToFit(rect.Size);
        var lineHeight = LineHeight * size;
        var top = rect.Max.Y - (rect.Height - Layout.Lines.Count * lineHeight) * Alignment.ShareBefore(Axis.Vertical);
        var middle = top - lineHeight / 2;
        foreach (var line in Layout.Lines)
        {
            var x = rect.X + (rect.Width - line.Width * size) * Alignment.ShareBefore(Axis.Horizontal);
            foreach (var (span, advance) in Layout.Runs(line))
            {
                var width = advance * size;
                if (span.SpriteName is null)
                {
                    _runs.Add(new(span, new(x, middle - CapitalHeight * size / 2, width, CapitalHeight * size), null));
                }
                else if (Engine.Resources.Load<Sprite>(SpriteFolder + span.SpriteName) is { } sprite)
                {
                    _runs.Add(new(span, new(x, middle - width / 2, width, width), sprite));
                }

                x += width;
            }

            middle -= lineHeight;
        }
    }

    /// <summary>
    /// Breaks the lines for the largest allowed font size at which they fit, and gives that size. Wrapped lines are then made about
    /// equally long.
    /// </summary>
    private float BreakToFit(Vector2 room)
    {
        const float Slack = 0.5f;
        var smallest = MathF.Max(MinFontSize ?? FontSize, 1);
        for (var size = FontSize; ; size = MathF.Max(size * ShrinkStep, smallest))
        {
            Layout.Break(Wraps ? room.X / size : float.PositiveInfinity);

            // The gap below the last line may stick out.
            var height = ((Layout.Lines.Count - 1) * LineHeight + 1) * size;
            if (size <= smallest || (Layout.Width * size <= room.X + Slack && height <= room.Y + Slack))
            {
                if (Wraps)
                {
                    Layout.BreakEvenly(room.X / size);
                }

                return size;
            }
        }
    }

    private void Set<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
        {
            return;
        }

        current = value;
        (_layout, _laidOutIn) = (null, null);
        if (IsActiveAndEnabled)
        {
            this.RectNode.InvalidateLayout();
        }
    }

    private readonly record struct Run(TextSpan Span, Rect Rect, Sprite? Sprite);
}
