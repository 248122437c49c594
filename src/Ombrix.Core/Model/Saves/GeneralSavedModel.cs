/*
 * Holds a copy of the clock, money, challenges and frozen time of a running game, taken by Set
 * from a GeneralModel or read back through a BinaryReader.
 */
namespace Shared.Model;

/// <summary>The saved clock, money and challenges.</summary>
public sealed class GeneralSavedModel : ComplexModelProperty
{
    public readonly ModelProperty<bool> IsPaused = new(true);
    public readonly ModelProperty<float> LevelTimeA = new();
    public readonly ModelProperty<float> LevelTimeB = new();
    public readonly ModelProperty<int> MoneyA = new();
    public readonly ModelProperty<int> MoneyB = new();
    public readonly ChallengeInfoProperty ChallengeA = new();
    public readonly ChallengeInfoProperty ChallengeB = new();
    public readonly ModelProperty<int> TimeFrozen = new();

    public GeneralSavedModel() { }

    public GeneralSavedModel(BinaryReader reader) : base(reader) { }

    public void Set(GeneralModel live)
    {
        // Not taken from the live model: the field starts as true, and a call of Set makes it
        // false.
        IsPaused.V = false;
        LevelTimeA.V = live.LevelTimeA.V;
        LevelTimeB.V = live.LevelTimeB.V;
        MoneyA.V = live.MoneyA.V;
        MoneyB.V = live.MoneyB.V;
        ChallengeA.Set(live.ChallengeA);
        ChallengeB.Set(live.ChallengeB);
        TimeFrozen.V = live.TimeFrozen.V;
    }
}
