namespace Brask.Types;

/// <summary>A text that its holder cannot replace.</summary>
public sealed record ImmutableStrinig(string Value)
{
    public override string ToString() => Value;
}
