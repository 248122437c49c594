/*
 * Sends a WebCall as an HTTP request and returns the status with the body's bytes. Send runs
 * Exchange on the thread pool; it builds the message, picks one of two shared clients by address
 * and reads the body up to the call's limit. Failures and time-outs stay in the returned task,
 * which WebRequest polls.
 */
namespace Ombrix.Engine;

/// <summary>Carries calls over the real network.</summary>
public sealed class NetworkTransport : IWebTransport
{
    static readonly HttpClient Outward = NewClient(useProxy: true);

    // A proxy would take a loopback address for its own.
    static readonly HttpClient Loopback = NewClient(useProxy: false);

    public Task<WebAnswer> Send(WebCall call, CancellationToken cancellation)
    {
        // On the thread pool no await needs the main thread, which the stepped wait below blocks.
        var exchange = Task.Run(() => Exchange(call, cancellation), cancellation);

        // A stepped clock would race past the time-out long before any server could answer.
        if (Device.Current.IsStepped)
            Task.WaitAny(exchange);
        return exchange;
    }

    static async Task<WebAnswer> Exchange(WebCall call, CancellationToken cancellation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(TimeSpan.FromSeconds(call.TimeoutSeconds));

        using var request = ToMessage(call);
        var client = request.RequestUri is { IsLoopback: true } ? Loopback : Outward;
        // Returns once the headers are in, so ReadPastLimit can stop before an overlong body fills
        // the memory.
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
        return new WebAnswer((int)response.StatusCode, await ReadPastLimit(response.Content, call.LargestAnswer, limit.Token));
    }

    static HttpRequestMessage ToMessage(WebCall call)
    {
        var request = new HttpRequestMessage(call.Method, call.Url);
        if (call.Method != HttpMethod.Get)
            request.Content = new ByteArrayContent(call.Body);
        foreach (var (name, value) in call.Headers)
        {
            // Content headers such as Content-Type are refused here and go to the body; a GET has
            // no content, so they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    /// <summary>Stops as soon as the body is known to be too long.</summary>
    static async Task<byte[]> ReadPastLimit(HttpContent content, int limit, CancellationToken cancellation)
    {
        await using var source = await content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var buffer = new byte[16 << 10];
        // May pass the limit by up to one 16 KiB buffer; that surplus lets WebRequest see the body
        // as too long.
        while (body.Length <= limit && await source.ReadAsync(buffer, cancellation) is > 0 and var count)
            body.Write(buffer, 0, count);
        return body.ToArray();
    }

    /// <summary>
    /// The client sets no time-out because Exchange sets one for each call.
    /// </summary>
    static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };
}
