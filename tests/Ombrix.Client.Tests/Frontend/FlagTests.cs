/*
 * Checks how a flag and its number are read from the command line.
 */
using Client;

namespace Ombrix.Client.Tests.Frontend;

public sealed class FlagTests
{
    /// <summary>
    /// The last of two equal flags wins; -3 and "many" leave the flag present but give the fallback
    /// 9, and a name without its dash is no flag.
    /// </summary>
    [Theory]
    [InlineData("-open-level 3 -reset-achievements", true, 3)]
    [InlineData("-open-level 3 -open-level 5", true, 5)]
    [InlineData("-open-level -3", true, 9)]
    [InlineData("-open-level many", true, 9)]
    [InlineData("open-level 3", false, 9)]
    public void AFlagTakesTheValueAfterIt(string commandLine, bool present, int value)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Arguments = commandLine.Split(' ') });
        Assert.Equal((present, value), (Flag.HasFlag("open-level"), Flag.GetIntFlag("open-level", 9)));
    }
}
