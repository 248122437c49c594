/*
 * Serialize and Deserialize share one set of options, so both use the same array layouts. Each
 * Numbers converter pairs a function that takes a value apart with one that rebuilds it, and the
 * two must agree on order and count.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brask.Scene.Extensions;

/// <summary>
/// Writes objects as plain JSON, with vectors, rotations and boxes as arrays of numbers. The reader names the type that it wants, so the
/// data cannot choose what is constructed.
/// </summary>
public static class SerializationUtils
{
    /// <summary>
    /// Built on first use and then kept. IncludeFields matters because the serializer skips public
    /// fields by default.
    /// </summary>
    static JsonSerializerOptions Formatter => field ??= new()
    {
        IncludeFields = true,
        Converters =
        {
            new Numbers<Vector2>(2, v => [v.X, v.Y], n => new(n)),
            new Numbers<Vector3>(3, v => [v.X, v.Y, v.Z], n => new(n)),
            new Numbers<Vector4>(4, v => [v.X, v.Y, v.Z, v.W], n => new(n)),
            new Numbers<Quaternion>(4, q => [q.X, q.Y, q.Z, q.W], n => new(n[0], n[1], n[2], n[3])),
            new Numbers<Bounds>(6, b => [b.Min.X, b.Min.Y, b.Min.Z, b.Max.X, b.Max.Y, b.Max.Z], n => new(new(n), new(n.AsSpan(3)))),
        },
    };

    public static void Serialize<T>(Stream stream, T value) => JsonSerializer.Serialize(stream, value, Formatter);

    public static T? Deserialize<T>(Stream stream) => JsonSerializer.Deserialize<T>(stream, Formatter);

    sealed class Numbers<T>(int count, Func<T, float[]> takeApart, Func<float[], T> putTogether) : JsonConverter<T>
    {
        /// <summary>
        /// Only an array of exactly count numbers reaches putTogether, which can therefore index it
        /// freely; [1, 2] for a Vector3 throws.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is { } numbers && numbers.Length == count
                ? putTogether(numbers)
                : throw new JsonException($"A {typeof(T).Name} is {count} numbers.");

        /// <summary>
        /// A box from (0, 0, 0) to (1, 2, 3) becomes [0, 0, 0, 1, 2, 3].
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, takeApart(value), options);
    }
}
