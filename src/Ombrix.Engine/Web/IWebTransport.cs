using System.Text;

namespace Ombrix.Engine;

/// <summary>Carries calls to whatever answers them. A task that fails is a connection that failed.</summary>
public interface IWebTransport
{
    /// <summary>Called on the main thread, and only for http and https addresses.</summary>
    Task<WebAnswer> Send(WebCall call, CancellationToken cancellation);
}

/// <summary>A server's HTTP status and the body that came with it.</summary>
public sealed record WebAnswer(int Status, byte[] Body)
{
    public static WebAnswer Ok(string text) => new(200, Encoding.UTF8.GetBytes(text));
}
