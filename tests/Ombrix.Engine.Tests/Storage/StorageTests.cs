/*
 * Checks what the engine stores and what it lets a game reach: settings survive a restart, a
 * damaged settings file is kept aside, a failed save is reported, and only plain file names and
 * web addresses are accepted. The settings calls are static, so a test that uses them first starts
 * a HeadlessHost with the options, which point to a temporary folder. xUnit makes a new instance
 * of the class for each test case, so no case sees the files of another.
 */
namespace Ombrix.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly HeadlessOptions options = new() { DataFolder = Directory.CreateTempSubdirectory("ombrix-").FullName };

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already disposed
    /// the host.
    /// </summary>
    public void Dispose() => Directory.Delete(options.DataFolder ?? "", recursive: true);

    [Fact]
    public void SettingsOutlastTheHost()
    {
        using (new HeadlessHost(options))
        {
            StoredSettings.SetFloat("Volume", 0.25f);
            StoredSettings.SetString("Name", "列车 \"1\"");
        }

        using var restarted = new HeadlessHost(options);
        // Name holds text, so reading it as an int gives the default that was passed, 7.
        Assert.Equal((0.25f, "列车 \"1\"", 7), (StoredSettings.GetFloat("Volume"), StoredSettings.GetString("Name"), StoredSettings.GetInt("Name", 7)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Stars\": \"5")]
    [InlineData("[1]")]
    [InlineData("{\"Stars\": {}}")]
    public void ADamagedSettingsFileIsSetAsideNotOverwritten(string damaged)
    {
        using var host = new HeadlessHost(options);
        // Written before a value is set, so that SetInt and Save have to deal with the damaged
        // text.
        File.WriteAllText(StoredSettings.FilePath, damaged);

        StoredSettings.SetInt("Stars", 1);

        Assert.True(StoredSettings.Save());
        Assert.Equal(damaged, File.ReadAllText(StoredSettings.FilePath + ".damaged-1"));
        Assert.Single(host.Errors);
    }

    [Fact]
    public void ASaveThatFailsSaysSoAndKeepsTheValues()
    {
        using var host = new HeadlessHost(options);
        var told = false;
        StoredSettings.SaveFailed += () => told = true;
        StoredSettings.SetInt("Stars", 1);
        // A folder at the settings path blocks the write. Once it is gone, the second save must
        // still hold the value that was set before the first.
        var obstacle = Directory.CreateDirectory(StoredSettings.FilePath);

        Assert.False(StoredSettings.Save());
        Assert.True(told);

        obstacle.Delete();
        Assert.True(StoredSettings.Save());
        Assert.Contains("Stars", File.ReadAllText(StoredSettings.FilePath));
    }

    [Theory]
    [InlineData("双渡口 2", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../x", false)]
    [InlineData("a\\b", false)]
    [InlineData("c:x", false)]
    [InlineData("a\0", false)]
    public void OnlyOnePlainSegmentIsASafeName(string name, bool safe) => Assert.Equal(safe, SafeFile.IsSafeName(name));

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("; rm x", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opens)
    {
        using var host = new HeadlessHost(options);
        Assert.Equal((opens, opens ? 1 : 0), (host.Device.OpenUrl(url), host.Device.OpenedUrls.Count));
    }
}
