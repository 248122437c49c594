using Ombrix.Levels;
using Shared.Model;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>The proof says of a level that it gave up on what each works had in of each thing it takes.</summary>
public sealed class ProofWordsTests
{
    [Theory]
    [InlineData("", "", "")]
    [InlineData("", "Workers", " and has 0 of Workers")]
    [InlineData("Workers Workers", "Workers", " and has 2 of Workers")]
    [InlineData("Fuel Fuel Fuel Fuel Fuel Fuel Fuel", "Fuel Computers", " and has 7 Fuel and 0 Computers")]
    [InlineData("Coal IronOre IronOre", "IronOre Coal Sand", " and has 2 IronOre, 1 Coal and 0 Sand")]
    public void A_works_is_said_to_have_so_many_of_each_input(string stored, string inputs, string said) =>
        Assert.Equal(said, LevelProof.Inputs(Cargoes(stored), Cargoes(inputs)));

    static ResourceType[] Cargoes(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static name => Enum.Parse<ResourceType>(name))];
}
