using System.Text;

namespace Ombrix.Engine;

public enum WebFailure
{
    None,

    /// <summary>No answer came: a bad address, no network, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer was longer than the call allows.</summary>
    DataProcessingError,
}

/// <summary>A call under way. It ends on the main thread, before a later frame, and never throws; a routine can wait for it.</summary>
public sealed class WebRequest : Wait
{
    readonly WebCall call;
    readonly CancellationTokenSource cancellation = new();
    readonly Task<WebAnswer> exchange;
    readonly double deadline;

    static WebRequest() => ProcessState.OnReset(() => Transport = new NetworkTransport());

    internal WebRequest(WebCall call)
    {
        this.call = call;
        deadline = Clock.ExactRealNow + call.TimeoutSeconds;
        exchange = Begin();
        MainThread.Post(Poll);
    }

    /// <summary>What carries the calls sent from now on.</summary>
    public static IWebTransport Transport { get; set; } = new NetworkTransport();

    public bool IsDone { get; private set; }
    public WebFailure Failure { get; private set; }

    /// <summary>Why the request failed; null while it runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's body; empty unless the request succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public override bool KeepWaiting() => !IsDone;

    public void Abort()
    {
        if (!IsDone)
            End(WebFailure.ConnectionError, "The request was aborted.");
    }

    Task<WebAnswer> Begin()
    {
        try
        {
            if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
                throw new UriFormatException("The address is not a web address.");
            return Transport.Send(call, cancellation.Token);
        }
        catch (Exception error)
        {
            return Task.FromException<WebAnswer>(error);
        }
    }

    void Poll()
    {
        if (IsDone)
            return;

        if (exchange.IsCompletedSuccessfully)
            Accept(exchange.Result);
        else if (exchange.Exception is { } error)
            End(WebFailure.ConnectionError, error.GetBaseException().Message);
        else if (exchange.IsCanceled || Clock.ExactRealNow >= deadline)
            End(WebFailure.ConnectionError, "The request timed out.");
        else
            MainThread.Post(Poll);
    }

    void Accept(WebAnswer answer)
    {
        if (answer.Status is < 200 or > 299)
            End(WebFailure.ProtocolError, $"HTTP status {answer.Status}.");
        else if (answer.Body.Length > call.LargestAnswer)
            End(WebFailure.DataProcessingError, $"The answer is longer than {call.LargestAnswer} bytes.");
        else
            (Bytes, IsDone) = (answer.Body, true);
    }

    void End(WebFailure failure, string error)
    {
        (Failure, Error, IsDone) = (failure, error, true);
        cancellation.Cancel();
    }
}
