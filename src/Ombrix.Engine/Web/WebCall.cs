using System.Net;
using System.Text;

namespace Ombrix.Engine;

/// <summary>What to ask of a web server. <see cref="Send"/> asks it.</summary>
public sealed record WebCall(HttpMethod Method, string Url)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();
    public byte[] Body { get; init; } = [];

    /// <summary>In real time, for the whole exchange.</summary>
    public float TimeoutSeconds { get; init; } = 30;

    /// <summary>In bytes. A longer answer fails the request rather than fill the memory.</summary>
    public int LargestAnswer { get; init; } = 8 << 20;

    public string BodyText => Encoding.UTF8.GetString(Body);

    public static WebCall Get(string url) => new(HttpMethod.Get, url);

    public static WebCall Post(string url, byte[] body, string contentType = "application/octet-stream") => new(HttpMethod.Post, url)
    {
        Body = body,
        Headers = new Dictionary<string, string> { ["Content-Type"] = contentType },
    };

    public static WebCall PostForm(string url, params IEnumerable<(string Name, string? Value)> fields)
    {
        var pairs = fields.Select(field => $"{WebUtility.UrlEncode(field.Name)}={WebUtility.UrlEncode(field.Value)}");
        return Post(url, Encoding.UTF8.GetBytes(string.Join('&', pairs)), "application/x-www-form-urlencoded");
    }

    public WebRequest Send() => new(this);
}
