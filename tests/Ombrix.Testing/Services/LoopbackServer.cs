/*
 * Answers HTTP calls on a loopback port, so that a caller goes through a real socket. The
 * constructor chooses the port, then starts the listener and the background thread. That thread
 * takes one call at a time, records it in Calls and sends back what Answer returns for it. Dispose
 * closes the listener, which ends the wait for the next call and with it the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Ombrix.Testing;

/// <summary>A real HTTP server on this computer, which answers on a thread of its own.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();

    public LoopbackServer()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Host = $"{probe.LocalEndpoint}";
        }

        listener.Prefixes.Add(Url + "/");
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    /// <summary>The address and the port.</summary>
    public string Host { get; }

    public string Url => $"http://{Host}";
    public ConcurrentQueue<WebCall> Calls { get; } = [];

    /// <summary>Null leaves a call unanswered.</summary>
    public Func<WebCall, WebAnswer?> Answer { get; set; } = _ => WebAnswer.Ok("");

    public void Dispose() => listener.Close();

    void Serve()
    {
        while (listener.IsListening)
        {
            try
            {
                Reply(listener.GetContext());
            }
            catch (Exception error) when (error is HttpListenerException or IOException or InvalidOperationException)
            {
                // The caller hung up, or the server was closed.
            }
        }
    }

    void Reply(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        context.Request.InputStream.CopyTo(body);
        var headers = context.Request.Headers;
        var call = new WebCall(new HttpMethod(context.Request.HttpMethod), Url + context.Request.RawUrl)
        {
            Body = body.ToArray(),
            Headers = headers.AllKeys.OfType<string>().ToDictionary(name => name, name => headers[name] ?? ""),
        };

        // Queued before the answer is chosen, so a call that is left unanswered is recorded too.
        Calls.Enqueue(call);
        if (Answer(call) is not { } answer)
            return;
        context.Response.StatusCode = answer.Status;
        context.Response.Close(answer.Body, willBlock: true);
    }
}
