namespace Shared.Model;

/// <summary>What the metadata text of an object holds.</summary>
public enum MetaKey
{
    None = 0,
    WaterColor = 1,
}
