/*
 * Checks on real temporary folders that a size-limited log rotates between whole lines, and that a
 * crash report which can't be written doesn't stop the next one.
 */
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class CrashLogTests
{
    [Fact]
    public void A_full_file_is_rotated_between_lines_and_only_one_old_file_is_kept()
    {
        using var folder = new TemporaryFolder();
        var file = new RotatingFile(folder["log"], maxBytes: 10);

        // With its newline each line counts one byte more: "one" and "two" take 8, so "three"
        // would make 14 and rotates, while "six" brings the new file to exactly 10 and stays. The
        // last line is written whole though it exceeds the limit alone.
        Assert.All(["one", "two", "three", "six", "a line too long"], line => Assert.Null(file.TryAppendLine(line)));

        Assert.Equal("three\nsix\n", File.ReadAllText(folder["log.1"]));
        Assert.Equal("a line too long\n", File.ReadAllText(folder["log"]));
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void A_report_that_cannot_be_written_does_no_harm_and_the_next_is_kept_with_its_time()
    {
        using var folder = new TemporaryFolder();
        using var log = new CrashLog(folder["data"], new ManualClock { UtcNow = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc) });

        // The data folder does not exist yet, so this report has nowhere to go.
        log.Report(new InvalidOperationException("lost"));
        Directory.CreateDirectory(folder["data"]);
        log.Report(new InvalidOperationException("kept"));

        var text = File.ReadAllText(folder["data/crashes.log"]);
        Assert.Matches("^2030-01-02T03:04:05.* error System.InvalidOperationException: kept\n$", text);
    }
}
