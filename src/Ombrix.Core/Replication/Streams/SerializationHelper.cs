namespace Echora.Implementation.Model;

/// <summary>Writes and reads one value, or one property, by its declared type.</summary>
public static class SerializationHelper
{
    public static void SerializeProperty(BinaryWriter writer, Type propertyType, object? value) =>
        ModelTypes.ForWriting(propertyType).WriteBoxed(writer, value);

    /// <summary>An enumeration comes back as its number.</summary>
    public static object? DeserializeProperty(Type propertyType, BinaryReader reader) =>
        ModelTypes.ForReading(propertyType.IsEnum ? typeof(int) : propertyType).ReadBoxed(reader);
}
