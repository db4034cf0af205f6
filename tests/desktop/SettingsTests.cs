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

        CommandLine.Run(["--server", "http://option.test:81"], options =>
        {
            settings = options.Override(Settings.Load(content.Path));
            return 0;
        });

        using var host = new HeadlessHost(new() { Settings = settings });
        Assert.Equal(new ServerAddresses("http://option.test:81", "https://file.test/probe"), host.Engine.Ports.Addresses);
    }

    [Theory]
    [InlineData("{ \"server\": ")]
    [InlineData("{ \"server\": \"nowhere\" }")]
    [InlineData("{ \"sever\": \"https://file.test\" }")]
    public void Bad_settings_stop_the_start_and_name_their_file(string text)
    {
        using var content = new TemporaryFolder();
        var file = content.Write("settings.json", text);

        Assert.Contains(file, Assert.Throws<StartupException>(() => Settings.Load(content.Path)).Message);
    }
}
