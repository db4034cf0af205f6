/*
 * Checks that preferences survive quitting, damaged files, failed writes and loss of focus. The
 * temporary folder outlives the hosts a test starts, so files can be planted before a start and a
 * second host can read what the first one left. Three names matter: the stored file, its .bak
 * backup and the .tmp name that a write needs.
 */
using R3;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    private const string Stored = PreferencesFile.FileName;

    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Values_survive_a_quit_to_the_character_even_while_writes_are_under_way()
    {
        // It looks like a date, with a trailing zero and an offset. A reader that parsed it as one
        // could hand back different characters.
        const string text = "2026-01-02T03:04:05.60+01:00";
        var options = new HeadlessOptions { DataFolder = _data.Path, Ports = ports => ports with { Workers = new ThreadWorkers() } };
        using (var first = new HeadlessHost(options))
        {
            for (var i = 1; i <= 50; i++)
            {
                first.Step();
                first.Engine.Preferences.SetInt("count", i);
            }

            // No frame follows this call, so closing the host has to bring the value to disk.
            first.Engine.Preferences.SetString("time", text);
        }

        using var second = Start();
        var preferences = second.Engine.Preferences;
        Assert.Equal((50, text), (preferences.GetInt("count"), preferences.GetString("time")));
        // Asking for a value as the wrong type gives the caller's default, not a conversion or an
        // error.
        Assert.Equal((7, "none"), (preferences.GetInt("time", 7), preferences.GetString("count", "none")));
    }

    /// <summary>
    /// The last two cases are valid JSON, but 1.5 is no integer and 99999999999 exceeds the int
    /// maximum of 2147483647. They count as unreadable just like the cut or misshapen texts.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"coins":""")]
    [InlineData("""{"coins":1.5}""")]
    [InlineData("""{"coins":99999999999}""")]
    public void An_unreadable_file_is_kept_and_never_becomes_the_backup_that_replaces_it(string broken)
    {
        _data.Write(Stored, broken);
        _data.Write(Stored + ".bak", """{"coins":3}""");

        using var host = Start();
        Assert.Equal(3, host.Engine.Preferences.GetInt("coins"));
        host.Step();

        Assert.Single(host.Errors);
        Assert.Equal(broken, File.ReadAllText(Assert.Single(Directory.GetFiles(_data.Path, "*.corrupt-*"))));
        // Both files must hold the backup's 3. Had the broken text been rotated into the backup,
        // the last good copy would be lost.
        Assert.All([Stored, Stored + ".bak"], file => Assert.Contains("3", Read(file)));
    }

    [Fact]
    public void Entries_that_can_still_be_read_are_used_and_an_unreadable_backup_is_kept_too()
    {
        const string backup = """{"save":"old","coins":3,"cut":"sho""";
        // The text stops right after 12, where more digits could have followed, so coins comes
        // from the backup instead. The inner "save" belongs to "music" and must not be taken for
        // the outer one.
        _data.Write(Stored, """{"music":{"save":null},"save":"new","coins":12""");
        _data.Write(Stored + ".bak", backup);

        using var host = Start();

        Assert.Equal(("new", 3), (host.Engine.Preferences.GetString("save"), host.Engine.Preferences.GetInt("coins")));
        Assert.Equal(backup, File.ReadAllText(Assert.Single(Directory.GetFiles(_data.Path, "*backup.corrupt-*"))));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole_and_is_tried_again()
    {
        _data.Write(Stored, """{"save":"old"}""");
        _data.Write(Stored + ".bak", """{"save":"older"}""");
        // A directory under the temporary name makes the write fail before the stored file is
        // touched.
        var blocker = Directory.CreateDirectory(_data[Stored + ".tmp"]);
        using var host = Start();
        var preferences = host.Engine.Preferences;

        preferences.SetString("save", "new");
        Assert.False(preferences.Flush());
        host.RunSeconds(1);
        Assert.Single(host.Errors);
        Assert.Equal("""{"save":"old"}""", Read(Stored));

        blocker.Delete();
        // Nothing is set again after the blocker goes, so the new value can only arrive through a
        // retry.
        host.RunSeconds(5);
        Assert.Contains("new", Read(Stored));
        Assert.Equal("""{"save":"old"}""", Read(Stored + ".bak"));
        // The backup on disk now says "old", so this answer must have been read before the write
        // replaced it.
        Assert.Equal("older", preferences.GetBackupString("save"));
    }

    [Fact]
    public void What_is_stored_on_losing_focus_is_on_disk_before_the_frame_goes_on()
    {
        using var host = Start();
        var engine = host.Engine;
        engine.Application.FocusChanged.Subscribe(_ => engine.Preferences.SetString("save", "parting"));
        string? onDisk = null;

        engine.Application.PostFocus(false);
        // Posted behind the focus change, this reads the disk within the same frame. The value set
        // by the focus handler must be there already, without the test calling Flush.
        engine.Loop.Post(() => onDisk = Read(Stored));
        host.Step();

        Assert.Contains("parting", onDisk);
    }

    private HeadlessHost Start() => new(new() { DataFolder = _data.Path });

    private string Read(string file) => File.ReadAllText(_data[file]);
}
