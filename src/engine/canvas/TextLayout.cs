using System.Text.RegularExpressions;

namespace TrinketTrail.Engine;

/// <summary>A text measured once, at font size 1, which can then be broken into lines of any width.</summary>
internal sealed partial class TextLayout
{
    /// <summary>The height and the advance of an inline sprite, at font size 1.</summary>
    public const float SpriteSize = 1.15f;

    // A text that is given exactly its preferred width must not wrap over a rounding error.
    private const float WidthTolerance = 1e-3f;

    private readonly List<Piece> _pieces = [];
    private readonly List<Line> _lines = [];

    public TextLayout(string source, FontWeight weight, IMedia media)
    {
        foreach (var span in RichText.Parse(source))
        {
            if (span.SpriteName is not null)
            {
                _pieces.Add(new(span, SpriteSize));
            }

            foreach (var match in WordOrBlank().EnumerateMatches(span.Letters))
            {
                var word = span.Letters.Substring(match.Index, match.Length);
                _pieces.Add(new(span with { Letters = word }, word == "\n" ? 0 : media.MeasureText(word, weight)));
            }
        }
    }

    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Breaks at line feeds, and at blanks where a line would pass <paramref name="maxWidth"/>. A word is never split.</summary>
    public void Break(float maxWidth)
    {
        _lines.Clear();
        Width = 0;
        var line = default(Line);
        var blanks = 0f;
        for (var i = 0; i < _pieces.Count;)
        {
            if (_pieces[i].Span.Letters == "\n")
            {
                Add(line);
                i++;
                (line, blanks) = (new(i, i, 0), 0);
            }
            else if (_pieces[i].IsBlank)
            {
                blanks += _pieces[i++].Width;
            }
            else
            {
                var (start, width) = (i, 0f);
                for (; i < _pieces.Count && !_pieces[i].IsBlank; i++)
                {
                    width += _pieces[i].Width;
                }

                if (line.End > line.Start && line.Width + blanks + width > maxWidth + WidthTolerance)
                {
                    Add(line);
                    (line, blanks) = (new(start, start, 0), 0);
                }

                (line, blanks) = (new(line.Start, i, line.Width + blanks + width), 0);
            }
        }

        Add(line);
    }

    /// <summary>
    /// Breaks as <see cref="Break"/> does, then at the narrowest width that still gives as many lines, so that they come out about
    /// equally long and a short word isn't left alone on the last.
    /// </summary>
    public void BreakEvenly(float maxWidth)
    {
        const int Steps = 16;
        const float Precision = 1e-3f;

        Break(maxWidth);
        var (count, wide) = (_lines.Count, Width);
        if (count <= 1)
        {
            return;
        }

        // Narrower than the longest word, every width gives each word a line of its own.
        Break(0);
        var narrow = Width;
        if (_lines.Count == count)
        {
            wide = narrow;
        }

        // Fewer lines never come from a narrower width, so the width that keeps the count lies between the two.
        for (var step = 0; step < Steps && wide - narrow > Precision; step++)
        {
            var middle = (narrow + wide) / 2;
            Break(middle);
            (narrow, wide) = _lines.Count > count ? (middle, wide) : (narrow, middle);
        }

        Break(wide);
    }

    /// <summary>What a line is drawn as: its pieces, with neighbouring letters of one colour joined.</summary>
    public IEnumerable<Piece> Runs(Line line)
    {
        for (var i = line.Start; i < line.End;)
        {
            var run = _pieces[i++];
            for (; i < line.End && run.Joins(_pieces[i]); i++)
            {
                run = new(run.Span with { Letters = run.Span.Letters + _pieces[i].Span.Letters }, run.Width + _pieces[i].Width);
            }

            yield return run;
        }
    }

    [GeneratedRegex(@"[ \n]|[^ \r\n]+")]
    private static partial Regex WordOrBlank();

    private void Add(Line line)
    {
        _lines.Add(line);
        Width = MathF.Max(Width, line.Width);
    }

    public readonly record struct Line(int Start, int End, float Width);

    public readonly record struct Piece(TextSpan Span, float Width)
    {
        public bool IsBlank => Span.Letters is " " or "\n";

        public bool Joins(Piece next) => Span.SpriteName is null && next.Span.SpriteName is null && Span.Color == next.Span.Color;
    }
}
