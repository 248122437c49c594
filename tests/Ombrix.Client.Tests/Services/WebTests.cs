/*
 * Sends real requests to a loopback server and checks what arrives there and what comes back. A
 * request finishes only while the host is stepped, so results are read after a step and never
 * straight after Send.
 */
using Ombrix.Testing;

namespace Ombrix.Client.Tests.Services;

public sealed class WebTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LoopbackServer server = new();

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AFormReachesTheServerAndItsAnswerComesInALaterFrame()
    {
        server.Answer = _ => WebAnswer.Ok("好");
        var request = WebCall.PostForm(server.Url + "/p?x=1", ("a b", "中&"), ("c", null)).Send();
        Assert.False(request.IsDone);

        host.Step();
        Assert.Equal((null, "好"), (request.Error, request.Text));
        var call = Assert.Single(server.Calls);
        // Spaces become plus signs, text is escaped as UTF-8, and a null value is sent as an empty
        // field.
        Assert.Equal((server.Url + "/p?x=1", "a+b=%E4%B8%AD%26&c="), (call.Url, call.BodyText));
        Assert.Equal("application/x-www-form-urlencoded", call.Headers["Content-Type"]);
    }

    [Theory]
    [InlineData("/missing", WebFailure.ProtocolError)]
    [InlineData("/long", WebFailure.DataProcessingError)]
    [InlineData("/silent", WebFailure.ConnectionError)]
    [InlineData("file:///etc/passwd", WebFailure.ConnectionError)]
    [InlineData("http://127.0.0.1:1/", WebFailure.ConnectionError)]
    public void AFailedRequestSaysWhyAndHasNoBody(string address, WebFailure failure)
    {
        // The long body of 99,000 bytes exceeds the limit of 1,000 set below, and null leaves the
        // request unanswered until its 0.2 second timeout.
        server.Answer = _ => address switch { "/missing" => new(404, [1]), "/long" => new(200, new byte[99_000]), _ => null };
        // Paths are put behind the server's address, while full addresses such as the file one are
        // used unchanged.
        var call = WebCall.Get(address[0] == '/' ? server.Url + address : address);
        var request = (call with { LargestAnswer = 1000, TimeoutSeconds = address == "/silent" ? 0.2f : 30 }).Send();

        host.StepUntil(() => request.IsDone);
        Assert.Equal(failure, request.Failure);
        Assert.NotNull(request.Error);
        Assert.Empty(request.Bytes);
    }
}
