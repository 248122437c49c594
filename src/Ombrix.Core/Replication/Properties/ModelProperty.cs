using System.Globalization;

namespace Echora.Implementation.Model;

/// <summary>A leaf holding one value. Every write counts as a change, also of an equal value.</summary>
public sealed class ModelProperty<TProperty> : BaseModelProperty, IValueProperty
{
    TProperty held;

    /// <summary>Holds the zero of its type, which for text is null: declare such a leaf over <c>string?</c>.</summary>
    public ModelProperty() : this(default(TProperty)!)
    {
    }

    public ModelProperty(TProperty value) => held = value;

    internal ModelProperty(BinaryReader reader, ModelType<TProperty> type) : base(reader) => held = type.Read(reader);

    public TProperty V
    {
        get => held;
        set
        {
            held = value;
            IsChanged = true;
        }
    }

    Type IValueProperty.ValueType => typeof(TProperty);

    object? IValueProperty.BoxedValue
    {
        get => V;
        set => V = Untyped.As<TProperty>(value);
    }

    public override void Serialize(BinaryWriter writer)
    {
        base.Serialize(writer);
        ModelTypes.ForWriting<TProperty>().Write(writer, held);
    }

    public override string ToString() => held is null ? "null" : Convert.ToString(held, CultureInfo.InvariantCulture) ?? "";
}
