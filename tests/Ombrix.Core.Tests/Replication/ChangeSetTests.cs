/*
 * Checks the record of changes that a model keeps for an update: properties changed, and paths
 * added and removed. The tests compare exact names and order, with the empty name standing for the
 * root. BeginUpdate starts a new record, so tests call it to drop what their own setup has left.
 */
using Echora.Implementation.Model;

namespace Ombrix.Core.Tests.Replication;

public sealed class ChangeSetTests
{
    readonly Yard yard = new Yard().Attached();

    IEnumerable<string?> Changed => yard.ChangedProperties.Select(property => property.Name);

    [Fact]
    public void A_write_records_the_leaf_and_its_ancestors_once_even_when_the_value_is_the_same()
    {
        // The leaf is listed first, then the root, then the ancestor between them. Open adds just
        // itself, and the second write to Funds adds nothing.
        yard.Office.Funds.V = yard.Office.Funds.V;
        yard.Office.Open.V = true;
        yard.Office.Funds.V = 1;
        Assert.Equal(["Office.Funds", "", "Office", "Office.Open"], Changed);

        yard.BeginUpdate();
        Assert.False(yard.IsChanged);
        Assert.Empty(Changed);

        yard.Office.MarkChildrenChanged();
        yard.Office.MarkChildrenChanged();
        Assert.Equal(10, Changed.Count());
    }

    [Fact]
    public void A_subtree_is_added_parent_first_and_removed_parent_last()
    {
        // Both calls fall in one update and do not cancel out: the crate appears in each list.
        yard.Crates.Add("a", new Crate());
        yard.Crates.Remove("a");
        Assert.Equal(["Crates.a", "Crates.a.Weight"], yard.AddedProperties);
        Assert.Equal(["Crates.a.Weight", "Crates.a"], yard.RemovedProperties);
    }

    [Fact]
    public void List_elements_are_renamed_silently()
    {
        yard.Stack.AddRange([new(), new(), new()]);
        yard.BeginUpdate();
        // The later crates move from 1 and 2 to 0 and 1, and no list reports that shift; only the
        // removed crate's paths and the change to Stack appear.
        yard.Stack.RemoveAt(0);

        Assert.Equal(["Stack.0.Weight", "Stack.1.Weight"], yard.Stack.Select(crate => crate.Weight.Name));
        Assert.Equal(["Stack.0.Weight", "Stack.0"], yard.RemovedProperties);
        Assert.Empty(yard.AddedProperties);
        Assert.Equal(["", "Stack"], Changed);
    }

    [Fact]
    public void A_dictionary_keeps_its_order_through_removals_and_ignores_a_write_of_what_it_holds()
    {
        (yard.Prices[3], yard.Prices[1]) = (30, 10);
        yard.Prices.Remove(3);
        // Key 2 must come after 1 and not take the place that 3 left.
        yard.Prices[2] = 20;
        Assert.Equal([1, 2], yard.Prices.Keys);

        yard.BeginUpdate();
        yard.Prices[2] = 20;
        Assert.False(yard.IsChanged);
        // Removing an absent key returns false but still marks Prices as changed.
        Assert.False(yard.Prices.Remove(9));
        Assert.True(yard.Prices.IsChanged);
    }

    [Fact]
    public void A_record_that_was_stored_as_changed_still_reports_changes_in_the_model_that_takes_it_over()
    {
        var source = new Yard().Attached();
        source.Crates.Add("a", new Crate());
        // The changed flag survives writing and reading. BeginUpdate has to clear it after the
        // move, or the later write could pass as already recorded.
        var crate = ModelStream.Read(ModelStream.ToBytes(source), reader => new Yard(reader)).Crates["a"];
        Assert.True(crate.Weight.IsChanged);

        yard.Crates.Add("a", crate);
        yard.BeginUpdate();
        crate.Weight.V = 1;
        Assert.Equal(["Crates.a.Weight", "", "Crates.a", "Crates"], Changed);
    }

    [Fact]
    public void Paths_find_properties_and_nothing_else()
    {
        yard.Stack.Add(new Crate());
        yard.Prices[1] = 10;
        Assert.Same(yard, yard.FindProperty(""));
        Assert.Same(yard.Stack[0].Weight, yard.FindProperty("Stack.0.Weight"));
        // Names are case-sensitive, indices must exist, and a plain dictionary value such as
        // Prices.1 is no property. Stepping past a leaf or giving a key that is not a number
        // throws instead of returning null.
        Assert.All(["Office.funds", "Office.", "Stack.1", "Stack.-1", "Stack.x", "Prices.1"], path => Assert.Null(yard.FindProperty(path)));
        Assert.Throws<InvalidCastException>(() => yard.FindProperty("Office.Funds.V"));
        Assert.Throws<FormatException>(() => yard.FindProperty("Prices.x"));
    }

    [Fact]
    public void A_composite_names_its_first_unfit_field() =>
        Assert.Equal("Unfit.Writable should be readonly.", Assert.Throws<ArgumentException>(() => new Unfit()).Message);

    /// <summary>
    /// Writable is a model property without readonly, and Plain is readonly but a bare int. The
    /// expected message names Writable, which is declared first.
    /// </summary>
    sealed class Unfit : ComplexModelProperty
    {
        public ModelProperty<int> Writable = new();
        public readonly int Plain = 1;
    }
}
