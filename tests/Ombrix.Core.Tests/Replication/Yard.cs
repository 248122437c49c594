/*
 * Defines the model that the replication tests change, observe and store. The parameterless
 * constructors keep the values given at the fields, while the BinaryReader ones leave the content
 * to the base class. AddTypes registers the stored names and the factories that the stream needs
 * to write and rebuild the tree.
 */
using System.Runtime.CompilerServices;
using Brask.Types;
using Echora.Implementation.Model;

namespace Ombrix.Core.Tests.Replication;

/// <summary>
/// The values differ from the positions 0, 1 and 2, so mistaking one for the other changes the
/// result.
/// </summary>
enum Paint
{
    Red = 0,
    Green = 5,
    Blue = 9,
}

readonly record struct Order(Paint Paint, int Count);

/// <summary>A small model with one of every kind of property.</summary>
sealed class Yard : Echora.Implementation.Model.Model
{
    public readonly Office Office = new();
    public readonly ListModelProperty<Crate> Stack = new();
    public readonly DictionaryModelProperty<string, Crate> Crates = new();
    public readonly DictionaryModelProperty<int, long> Prices = new();

    public Yard()
    {
    }

    public Yard(BinaryReader reader) : base(reader)
    {
    }

    /// <summary>Attaches the tree and opens an update with nothing in it.</summary>
    public Yard Attached()
    {
        // The yard is the root, so it serves as both container and model of itself.
        SetContainer(this, "", this);
        BeginUpdate();
        return this;
    }

    /// <summary>
    /// The runtime runs this before other code in the assembly, so no test has to register types.
    /// </summary>
    [ModuleInitializer]
    internal static void AddTypes()
    {
        ModelTypes.AddEnum<Paint>("Yard.Paint");
        // Order is immutable, so each setter returns a changed copy.
        ModelTypes.AddRecord<Order>("Yard.Order")
            .Field("Paint", order => order.Paint, (order, paint) => order with { Paint = paint })
            .Field("Count", order => order.Count, (order, count) => order with { Count = count });
        ModelTypes.AddComposite("Yard.Office", reader => new Office(reader));
        ModelTypes.AddComposite("Yard.Crate", reader => new Crate(reader));
        ModelTypes.AddList<Crate>();
        ModelTypes.AddDictionary<string, Crate>();
        ModelTypes.AddDictionary<int, long>();
    }
}

/// <summary>
/// Field names double as path segments and stored child names, so renaming one breaks paths such as
/// "Office.Funds" and the hand-built streams.
/// </summary>
sealed class Office : ComplexModelProperty
{
    public readonly ModelProperty<int> Funds = new(100);
    public readonly ModelProperty<float> Speed = new(1);
    public readonly ModelProperty<bool> Open = new();
    public readonly ModelProperty<string?> Title = new();
    public readonly ModelProperty<Paint> Paint = new();
    public readonly ModelProperty<Direction> Door = new(Direction.SW);
    public readonly ModelProperty<Vector3> Offset = new(new(1, 2, 3));
    public readonly ListModelProperty<Order> Orders = new();

    public Office()
    {
    }

    public Office(BinaryReader reader) : base(reader)
    {
    }
}

sealed class Crate : ComplexModelProperty
{
    /// <summary>
    /// The replica logs and the fixed bytes expect this 7.
    /// </summary>
    public readonly ModelProperty<int> Weight = new(7);

    public Crate()
    {
    }

    public Crate(BinaryReader reader) : base(reader)
    {
    }
}
