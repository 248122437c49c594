namespace Ombrix.Engine.Tests.Hosting;

public sealed class LogTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("ombrix-log").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_flood_of_information_stops_at_its_cap_but_a_later_error_still_reaches_the_file()
    {
        using (new HeadlessHost(new HeadlessOptions { DataFolder = data }))
        {
            for (var i = 0; i < 6000; i++)
                Log.Info("NULL Model");
            Log.Error("The level road cannot be opened: no season");
        }

        var lines = File.ReadAllLines(Path.Combine(data, "log.txt"));
        Assert.Equal(5000, lines.Count(line => line.EndsWith("Info: NULL Model", StringComparison.Ordinal)));
        Assert.EndsWith("Error: The level road cannot be opened: no season", lines[^1], StringComparison.Ordinal);
        Assert.Single(lines, line => line.Contains("No more information", StringComparison.Ordinal));
    }
}
