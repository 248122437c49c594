/*
 * Checks how ZerdaInvoker pairs an SDK answer with the callback that was passed to invoke. Call
 * registers a callback and returns the id that invoke wrote into the parameter, and Answer sends
 * back a JSON text carrying that id. The callbacks append to one shared list, so an assertion sees
 * what arrived, in which order and how often.
 */
using ZerdaSDK;

namespace Ombrix.Client.Tests.Services;

public sealed class InvokerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ZerdaInvoker invoker = new(null);
    readonly List<string> answers = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Codes become whole numbers: 1.9 is cut to 1, and the unreadable "x" gives 0.
    /// </summary>
    [Theory]
    [InlineData(""" "code":"-2","msg":"m","data":"ok" """, """-2|m|{"_result_":"ok"}""")]
    [InlineData(""" "code":1,"data":{"uid":"7","name":null} """, """1||{"uid":"7"}""")]
    [InlineData(""" "code":"x","data":[1] """, "0||{}")]
    [InlineData(""" "code":1.9 """, "1||")]
    public void AnAnswerReachesItsCallbackOnce(string members, string expected)
    {
        var id = Call("api");
        Assert.Matches(@"^\d+_1\d{6}$", id);
        Answer(id, members);
        // Without _keep_ the first answer used up the callback, so this repeat must add nothing.
        Answer(id, members);
        Assert.Equal([expected], answers);
    }

    [Fact]
    public void AListenerStaysWhileItIsKeptAndUntilItIsReplaced()
    {
        // Listener names ignore case, so the second call replaces the first and the answer with
        // code 1 is lost.
        var (first, second) = (Call("setCallbackLoginState"), Call("SETCALLBACKLOGINSTATE"));
        Answer(first, """ "code":1,"_keep_":true """);
        Answer(second, """ "code":2,"_keep_":true """);
        // Broken text is logged and dropped without ending the listener, so code 3 still arrives;
        // having no _keep_, it ends the listener before code 4.
        Answer(second, """ "code":9,"msg":"unterminated """);
        Answer(second, """ "code":3 """);
        Answer(second, """ "code":4 """);

        Assert.Equal(["2||", "3||"], answers);
        Assert.Contains("dropped", Assert.Single(host.Errors));
    }

    string? Call(string apiName)
    {
        var param = new ZerdaParam();
        invoker.invoke(apiName, param, (code, msg, data) => answers.Add($"{code}|{msg}|{data}"));
        return param[ZerdaParam.KEY_ID];
    }

    void Answer(string? id, string members) => invoker.onCallbackDefault($$"""{"_id_":"{{id}}",{{members}}}""");
}
