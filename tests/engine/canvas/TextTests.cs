/*
 * Checks how text is broken into lines, evened out, shrunk and coloured, judged by the draw
 * commands it yields. Each test shows a Text in a box of known size and reads the runs from Drawn,
 * one run for each stretch of one colour in a line. Drawn runs no frame, so a change made just
 * before it must already count.
 */
namespace TrinketTrail.Tests.Engine;

public sealed class TextTests : CanvasFixture
{
    /// <summary>
    /// An empty line draws no run, which is why two line breaks show as one bar. A word wider than
    /// the box stays whole. The unknown tag b is kept as text, while a closing colour tag with
    /// nothing to close vanishes.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000, "one two three")]
    [InlineData("one two three", 230, "one two|three")]
    [InlineData("one\n\ntwo", 1000, "one|two")]
    [InlineData("unbreakable word", 50, "unbreakable|word")]
    [InlineData("a < b <b>c</color>", 1000, "a < b <b>c")]
    [InlineData("", 100, "")]
    public void Lines_break_at_blanks_and_unknown_tags_stay(string value, float width, string lines)
    {
        Show(Sized(width, 500).Add(new Text(value) { Wraps = true }));

        Assert.Equal(lines, string.Join('|', Drawn().Select(run => run.Text)));
    }

    /// <summary>
    /// A line break in the text itself stays where it is, even where the lines around it come out
    /// unequal.
    /// </summary>
    [Theory]
    [InlineData("The magnet makes a match for you", 700, "The magnet makes|a match for you")]
    [InlineData("one two three four five six seven eight nine ten", 1000, "one two three four five|six seven eight nine ten")]
    [InlineData("Try the magnet:\nit pulls in a match!", 1000, "Try the magnet:|it pulls in a match!")]
    public void Wrapped_lines_come_out_about_equally_long(string value, float width, string lines)
    {
        Show(Sized(width, 500).Add(new Text(value) { Wraps = true }));

        Assert.Equal(lines, string.Join('|', Drawn().Select(run => run.Text)));
    }

    [Theory]
    [InlineData(Alignment.Left, 0)]
    [InlineData(Alignment.Center, 0.5f)]
    [InlineData(Alignment.Right, 1)]
    public void Evened_lines_keep_their_alignment_in_the_whole_box(Alignment alignment, float share)
    {
        Show(Sized(700, 500).Add(new Text("The magnet makes a match for you") { Wraps = true, Alignment = alignment }));

        var lines = Drawn();
        Assert.Equal(2, lines.Length);
        // The box reaches from -350 to 350 about its centre. The share picks both the point of the
        // line and the point of the box to compare: 0 the left edges, 0.5 the middles, 1 the right
        // edges.
        Assert.All(lines, line => Assert.Equal(350 * (2 * share - 1), float.Lerp(line.Rect.X, line.Rect.Max.X, share), 0.01));
    }

    [Fact]
    public void Letters_shrink_to_fit_first_and_the_lines_even_out_at_that_size()
    {
        const string Value = "Find every trinket on the list before the time runs out";
        var text = Show(Sized(420, 110).Add(new Text(Value) { Wraps = true, MinFontSize = 20 }));

        var lines = Drawn();
        Assert.Equal(["Find every trinket", "on the list before", "the time runs out"], lines.Select(line => line.Text));
        // Below the default of 48, so the letters did shrink, but not past the least size.
        Assert.InRange(lines[0].FontSize, 20, 47);
        // Once laid out, unchanged text must cost no allocation in later frames.
        Assert.Equal(0, Allocation.OfEveryRun(() =>
        {
            Host.Step();
            Host.Engine.Stage.Draw();
        }));

        text.Value = "A match for you";
        Assert.Equal([("A match for you", 48f)], Drawn().Select(line => (line.Text, line.FontSize)));
    }

    [Fact]
    public void Colour_tags_nest_and_an_inline_sprite_takes_room_in_the_line()
    {
        const string Coin = "<sprite=\"Coin-for-btn\" name=\"Coin-for-btn\"> ";
        Show(Sized(1000, 100).Add(new Text(Coin + "a<color=#FF0000>b<color=#00FF00>c</color>d</color>e") { Alignment = Alignment.Right }));

        var runs = Drawn();
        Assert.Equal(DrawKind.Picture, runs[0].Kind);
        // Closing the inner colour brings back the outer one, so d is red again. The blank after
        // the sprite belongs to the first run of letters.
        Assert.Equal(
            [(" a", Color.White), ("b", new(1, 0, 0)), ("c", new(0, 1, 0)), ("d", new(1, 0, 0)), ("e", Color.White)],
            runs[1..].Select(run => (run.Text!, run.Color)));
        // Each run begins where the one before it ends, the picture included, so the sprite takes
        // up room.
        Assert.All(runs.Zip(runs[1..]), pair => Assert.Equal(pair.First.Rect.Max.X, pair.Second.Rect.X, 0.01));
        Assert.Equal(500, runs[^1].Rect.Max.X, 0.01);
    }

    [Fact]
    public void Letters_shrink_to_their_rectangle_but_not_below_the_least_size()
    {
        var text = Show(Sized(300, 100).Add(new Text("A rather long line") { FontSize = 60, MinFontSize = 20 }));
        Assert.InRange(Drawn()[0].Rect.Width, 285, 301);

        text.RectNode.Width = 50;
        // At 50 wide the text can't fit even at the least size, so it stops at 20. The short text
        // below then returns to its full 60.
        Assert.Equal(20, Drawn()[0].FontSize);

        text.Value = "1";
        Assert.Equal(60, Drawn()[0].FontSize);
    }
}
