/*
 * Generates a small season, breaks or changes one of its texts, and looks at the problems that
 * Generate and Check report. Both return a list that is empty when nothing is wrong. xUnit makes a
 * new instance for each test case, so each one starts from a freshly generated folder of its own
 * and may damage it at will.
 */
using TrinketTrail.Tools.Content;

namespace TrinketTrail.Tests.Tools;

public sealed class ContentTests : IDisposable
{
    private readonly TestContent _content = new();

    /// <summary>
    /// Read and parsed again at each access, so it shows the file as last written; a test that
    /// needs the earlier state has to keep a copy.
    /// </summary>
    private ItemFile Episode => ItemFile.Parse(_content.Read(TestContent.Items));

    private IEnumerable<TemplateNode> Huts =>
        _content.Folder.ReadJson<TemplateNode>(TestContent.Environment).Children!.Where(node => node.Sprite == "meadow/scenery/hut");

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Everything_keeps_to_its_ground_and_the_road_stays_clear(bool mirror)
    {
        // The lake starts at map pixel 3043, which is 1000 pixels right of the middle of a map
        // 4086 wide: 10 units at 100 pixels each.
        const float ShoreX = 10;
        // A mirrored map has its lake on the left. Multiplying x by -1 turns it back, so the same
        // comparisons serve both cases.
        var side = mirror ? -1 : 1;
        _content.Replace(TestContent.Rules, "\"seed\": 1", mirror ? "\"seed\": 1, \"mirror\": true" : "\"seed\": 1");
        Assert.Empty(_content.Generate());

        Assert.Equal(36, Episode.Items.Count);
        // Comparing two booleans checks both directions: a fish on land fails, and so does a ball
        // in the water.
        Assert.All(Episode.Items, item => Assert.Equal(item.Id == "fish", item.Position.X * side > ShoreX));
        Assert.Equal(["hen", "hen"], Episode.Items.Where(item => item.Walk.Count > 0).Select(item => item.Id));
        Assert.All(Episode.Items.SelectMany(item => item.Walk), stop => Assert.True(stop.Position.X * side < ShoreX));
        Assert.Equal(12, Huts.Count());
        // A hut's picture is 3 units high, so 1.5 times its scale below its middle is its foot.
        // The foot is what must stay off the road, which runs along y = 0.
        Assert.All(Huts, hut => Assert.True(hut.Position.X * side < ShoreX && Math.Abs(hut.Position.Y - 1.5f * hut.Scale!.Value.Y) > 0.9f));
    }

    [Fact]
    public void A_check_reports_stale_files_and_changes_none()
    {
        Assert.Empty(_content.Check());
        var before = _content.Read(TestContent.Items);
        _content.Replace(TestContent.Rules, "\"seed\": 1", "\"seed\": 2");
        _content.Write("seasons/meadow/environments/2.json", "{}");

        // The order counts too, as two sequences are compared. Environment 2 is listed because the
        // season has just one episode.
        Assert.Equal(
            [TestContent.Items, "catalogue.json", TestContent.Environment, "seasons/meadow/environments/2.json"],
            _content.Check().Select(problem => problem.Split(':')[0]));
        Assert.Equal(before, _content.Read(TestContent.Items));

        // After this the surplus environment is no longer reported either, as the empty check
        // below shows.
        Assert.Empty(_content.Generate());
        Assert.Empty(_content.Check());
        Assert.NotEqual(before, _content.Read(TestContent.Items));
    }

    [Theory]
    [InlineData("items/ball.svg", "</svg>", "", "not closed")]
    [InlineData("items/ball.svg", "<circle", "<text>A</text><circle", "<text> is not allowed")]
    [InlineData("items/ball.svg", "red", "url(#shine)", "refers to 'shine'")]
    [InlineData("items/ball.svg", "red", "none", "draws nothing")]
    [InlineData("items/ball.svg", "width=\"128\"", "width=\"100\"", "must be 128x128")]
    [InlineData("scenery/hut.svg", "H300", "HNaN", "broken path")]
    [InlineData("maps/lake.json", "#lake", "#sea", "'#sea' is no area")]
    [InlineData("maps/lake.json", "\"hut\"", "\"barn\"", "no scenery called 'barn'")]
    [InlineData("season.json", "\"peek\"", "\"peak\"", "'peak'")]
    [InlineData("season.json", "\"items\": 36", "\"items\": 35", "in threes")]
    [InlineData("items/hen_prefab.json", "\"sprite\": \"hen\"", "\"sprite\": \"cock\"", "'cock' is not in the catalogue")]
    [InlineData("items/hen_prefab.json", "\"node\": \"body\"", "\"node\": \"leg\"", "no node 'leg'")]
    [InlineData("items/hen_prefab.json", "\"Idle\": \"step\"", "\"Idle\": \"rest\"", "no clip 'rest'")]
    public void A_broken_source_fails_with_its_name_and_the_reason(string file, string before, string after, string reason)
    {
        // Replace fails if the text to be broken is not in the file, so a row can't pass unnoticed
        // once the sources change.
        _content.Replace($"seasons/meadow/{file}", before, after);
        AssertReported($"seasons/meadow/{file}", reason);
    }

    [Theory]
    [InlineData("ball")]
    [InlineData("ball_sprite")]
    [InlineData("hen_prefab")]
    [InlineData("meadow/scenery/hut")]
    [InlineData("meadow_environment_1")]
    public void An_address_missing_from_the_catalogue_fails_the_episode_that_needs_it(string address)
    {
        _content.Replace("catalogue.json", $"\"address\":\"{address}\"", "\"address\":\"other\"");
        // The complaint is expected under the episode's item file, although the edit was made in
        // the catalogue.
        AssertReported(TestContent.Items, $"'{address}' is not in the catalogue");
    }

    [Fact]
    public void An_item_that_cannot_be_found_or_matched_fails()
    {
        // Kept from before the loop, so that each case changes one ball of the intact episode, not
        // of the previous broken one.
        var episode = Episode;
        var balls = episode.Items.Where(item => item.Id == "ball").ToList();
        // The cases lean on the map's size: it reaches 20.43 units sideways and 10.215 up, so x =
        // 20.2 is still on the map but too near its edge, and y = 11 is beyond it. One ball turned
        // into a fish upsets two counts that were multiples of three.
        var hut = Huts.First();
        (Item Changed, string Reason)[] cases =
        [
            (balls[0] with { Position = new(20.2f, 0) }, "out of reach"),
            (balls[0] with { Walk = [new(balls[0].Position, 0), new(new(0, 11), 0)] }, "out of reach"),
            (balls[0] with { Position = hut.Position, Order = hut.Order - 1 }, "is hidden"),
            (balls[0] with { Position = balls[1].Position + new Vector2(0.2f) }, "under the collider of 'ball'"),
            (balls[0] with { Id = "fish", Look = ItemLook.Icon }, "no multiple of three"),
        ];
        foreach (var (changed, reason) in cases)
        {
            _content.Write(TestContent.Items, (episode with { Items = [changed, .. episode.Items.Except([balls[0]])] }).Format());
            AssertReported(TestContent.Items, reason);
        }
    }

    [Fact]
    public void Later_episodes_must_differ_and_have_non_goals()
    {
        // The three copies go before the season's own episode, which becomes the fourth. Episode 2
        // then repeats the map, seed and counts of episode 1.
        var again = string.Concat(Enumerable.Repeat("""{ "map": "lake", "seed": 1, "items": 9, "kinds": 3 },""", 3));
        _content.Replace(TestContent.Rules, "\"episodes\": [", $"\"episodes\": [{again}");
        _content.Generate();

        AssertReported(TestContent.Items.Replace("_1", "_2"), "too like that of episode 1");
        AssertReported(TestContent.Items.Replace("_1", "_4"), "needs some non-goals");
    }

    /// <summary>
    /// One matching problem is enough; others may be reported beside it.
    /// </summary>
    private void AssertReported(string file, string reason) =>
        Assert.Contains(_content.Check(), problem => problem.StartsWith($"{file}: ") && problem.Contains(reason));
}
