namespace Shared.Model;

/// <summary>What a city still asks for, and what it has saved towards its next stage.</summary>
public sealed class CityModel : ComplexModelProperty
{
    public readonly ModelProperty<int> Funds = new();

    /// <summary>Only the first one is served.</summary>
    public readonly ListModelProperty<CityQuest> Quests = new();

    public CityModel() { }

    public CityModel(BinaryReader reader) : base(reader) { }

    public int OpenQuestCount
    {
        get
        {
            var open = 0;
            foreach (var quest in Quests)
            {
                if (quest.Count > 0)
                    open++;
            }

            return open;
        }
    }

    public void Set(CityModel other)
    {
        Funds.V = other.Funds.V;
        Quests.Value = [.. other.Quests];
    }
}
