namespace Ombrix.Testing;

/// <summary>Stands in front of the web transport: it records every call, and answers those that its script has an answer for.</summary>
public sealed class ScriptedWeb : IWebTransport
{
    readonly IWebTransport behind = WebRequest.Transport;

    public ScriptedWeb() => WebRequest.Transport = this;

    /// <summary>An answer that never comes.</summary>
    public static Task<WebAnswer> Silence => new TaskCompletionSource<WebAnswer>().Task;

    public List<WebCall> Calls { get; } = [];

    /// <summary>Null passes a call on.</summary>
    public Func<WebCall, Task<WebAnswer>?> Script { get; set; } = _ => null;

    public static Task<WebAnswer> Reply(string text) => Task.FromResult(WebAnswer.Ok(text));

    /// <summary>From now on, calls whose address holds the part get this text, and all others are passed on.</summary>
    public void Answer(string addressPart, string text) => Script = call => call.Url.Contains(addressPart) ? Reply(text) : null;

    public Task<WebAnswer> Send(WebCall call, CancellationToken cancellation)
    {
        Calls.Add(call);
        return Script(call) ?? behind.Send(call, cancellation);
    }
}
