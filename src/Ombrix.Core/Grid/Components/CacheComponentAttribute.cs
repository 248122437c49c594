namespace Brask.Scene.Types;

/// <summary>Has a <see cref="CachedComponentsBehaviour"/> fill the field with a component of the same object.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CacheComponentAttribute : Attribute;
