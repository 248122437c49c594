namespace Echora;

/// <summary>Something that writes itself to a model stream.</summary>
public interface IWriteable
{
    void Serialize(BinaryWriter writer);
}
