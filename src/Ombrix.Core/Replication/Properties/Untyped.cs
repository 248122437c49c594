namespace Echora;

/// <summary>The way back from the untyped views of the model.</summary>
static class Untyped
{
    /// <summary>Null passes through for a type that can hold it; a value of another type is an invalid cast.</summary>
    public static T As<T>(object? value) =>
        value is null && default(T) is not null ? throw new InvalidCastException($"{typeof(T).Name} cannot be null.") : (T)value!;
}
