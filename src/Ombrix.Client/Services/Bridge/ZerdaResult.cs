/*
 * Adds a code, a message and nested data to the parameters; the invoker builds one from an
 * answer's text and hands these three to the callback.
 */
namespace ZerdaSDK;

/// <summary>An answer of the SDK.</summary>
public sealed class ZerdaResult(string? jsonStr) : ZerdaParam(jsonStr)
{
    public const int SUCC = ZerdaCode.SUCC;
    public const int FAIL = ZerdaCode.FAIL;
    public const int CANCEL = ZerdaCode.CANCEL;

    public ZerdaResult() : this(null)
    {
    }

    public int code { get; set; }
    public string? msg { get; set; }
    public ZerdaParam? data { get; set; }

    public static implicit operator ZerdaResult(string? jsonStr) => new(jsonStr);
}
