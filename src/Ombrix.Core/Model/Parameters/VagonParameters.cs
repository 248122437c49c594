namespace Shared.Model;

/// <summary>The cargo of one wagon template, and its length in cells.</summary>
public record struct VagonParameters(ResourceType CarriedResource, float Length);
