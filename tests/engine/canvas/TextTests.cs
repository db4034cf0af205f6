namespace TrinketTrail.Tests.Engine;

public sealed class TextTests : CanvasFixture
{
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

    [Fact]
    public void Colour_tags_nest_and_an_inline_sprite_takes_room_in_the_line()
    {
        const string Coin = "<sprite=\"Coin-for-btn\" name=\"Coin-for-btn\"> ";
        Show(Sized(1000, 100).Add(new Text(Coin + "a<color=#FF0000>b<color=#00FF00>c</color>d</color>e") { Alignment = Alignment.Right }));

        var runs = Drawn();
        Assert.Equal(DrawKind.Picture, runs[0].Kind);
        Assert.Equal(
            [(" a", Color.White), ("b", new(1, 0, 0)), ("c", new(0, 1, 0)), ("d", new(1, 0, 0)), ("e", Color.White)],
            runs[1..].Select(run => (run.Text!, run.Color)));
        Assert.All(runs.Zip(runs[1..]), pair => Assert.Equal(pair.First.Rect.Max.X, pair.Second.Rect.X, 0.01));
        Assert.Equal(500, runs[^1].Rect.Max.X, 0.01);
    }

    [Fact]
    public void Letters_shrink_to_their_rectangle_but_not_below_the_least_size()
    {
        var text = Show(Sized(300, 100).Add(new Text("A rather long line") { FontSize = 60, MinFontSize = 20 }));
        Assert.InRange(Drawn()[0].Rect.Width, 285, 301);

        text.RectNode.Width = 50;
        Assert.Equal(20, Drawn()[0].FontSize);

        text.Value = "1";
        Assert.Equal(60, Drawn()[0].FontSize);
    }
}
