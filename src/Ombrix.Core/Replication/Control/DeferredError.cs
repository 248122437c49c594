using System.Runtime.ExceptionServices;

namespace Echora;

/// <summary>Holds an error back until the work that must not be skipped is done. Errors after the first go to the log.</summary>
struct DeferredError
{
    ExceptionDispatchInfo? first;

    public void Keep(Exception error)
    {
        if (first is null)
            first = ExceptionDispatchInfo.Capture(error);
        else
            Log.Fault(error);
    }

    public readonly void ThrowIfAny() => first?.Throw();
}
