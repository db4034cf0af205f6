/*
 * Checks how Settings.Load reads settings.json from a content folder and how command-line options
 * are laid over the result. Each test writes the file into a temporary folder of its own, so no
 * real settings are involved.
 */
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class SettingsTests
{
    [Fact]
    public void An_option_overrides_only_its_own_setting()
    {
        using var content = new TemporaryFolder();
        content.Write("settings.json", """{ "server": "https://file.test", "probeUrl": "https://file.test/probe" }""");
        Settings? settings = null;

        // The options exist only inside the callback, so the settings are merged there and carried
        // out in a captured variable. The file gives both addresses and the option only the
        // server, so the probe address must remain the file's.
        CommandLine.Run(["--server", "http://option.test:81"], options =>
        {
            settings = options.Override(Settings.Load(content.Path));
            return 0;
        });

        using var host = new HeadlessHost(new() { Settings = settings });
        Assert.Equal(new ServerAddresses("http://option.test:81", "https://file.test/probe"), host.Engine.Ports.Addresses);
    }

    [Fact]
    public void Names_are_read_in_any_case_and_what_is_null_or_missing_keeps_its_default()
    {
        using var content = new TemporaryFolder();
        content.Write("settings.json", """{ "SERVER": "https://file.test/", "RewardedAdUnitId": "r1", "bannerAdUnitId": null }""");
        Assert.Equal(new Settings { Server = new("https://file.test/"), RewardedAdUnitId = "r1" }, Settings.Load(content.Path));

        // A file that holds nothing but a JSON null counts as one without any settings.
        content.Write("settings.json", "null");
        Assert.Equal(new Settings(), Settings.Load(content.Path));
    }

    /// <summary>
    /// In order: text that is cut off, an address that isn't absolute, an unknown name, an array at
    /// the top, an object in place of a string, and a malformed address. The misspelt "sever" is
    /// refused, not skipped.
    /// </summary>
    [Theory]
    [InlineData("{ \"server\": ")]
    [InlineData("{ \"server\": \"nowhere\" }")]
    [InlineData("{ \"sever\": \"https://file.test\" }")]
    [InlineData("[ \"https://file.test\" ]")]
    [InlineData("{ \"server\": { \"host\": \"file.test\" } }")]
    [InlineData("{ \"probeUrl\": \"http://[file\" }")]
    public void Bad_settings_stop_the_start_and_name_their_file(string text)
    {
        using var content = new TemporaryFolder();
        var file = content.Write("settings.json", text);

        Assert.Contains(file, Assert.Throws<StartupException>(() => Settings.Load(content.Path)).Message);
    }
}
