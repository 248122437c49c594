using System.Globalization;

namespace Ombrix.Benchmarks.Budget;

/// <summary>One measured figure of the budget beside its limit. Most limits are a most; a rate of frames is a least.</summary>
sealed record Figure(string Name, double Measured, double Limit, string Unit, bool IsLeast = false, string Note = "")
{
    public bool IsMet => double.IsFinite(Measured) && (IsLeast ? Measured >= Limit : Measured <= Limit);

    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"{(IsMet ? "ok  " : "MISS")}  {Name,-58} {Measured,10:0.###} {Unit,-6} {(IsLeast ? "at least" : "at most"),8} {Limit:0.###} {Unit}{(Note.Length > 0 ? $"  ({Note})" : "")}");
}
