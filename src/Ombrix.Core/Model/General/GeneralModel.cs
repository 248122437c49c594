/*
 * Keeps the level-wide settings and the running state, such as pause, clock, money and challenges,
 * side by side in model properties. Set takes over all of it from another model, while SetSave
 * takes only the part that changes during play and leaves the settings as they are. Both write
 * into the existing property objects instead of replacing them. Money and the clock are each the
 * sum of two properties, so the two parts have to change together.
 */
namespace Shared.Model;

/// <summary>The settings and the state that belong to a level as a whole.</summary>
public sealed class GeneralModel : ComplexModelProperty
{
    public readonly ModelProperty<int> Version = new();
    public readonly ModelProperty<string> LevelName = new("Untitled");
    /// <summary>
    /// A new level stands paused until something clears this.
    /// </summary>
    public readonly ModelProperty<bool> IsPaused = new(true);
    public readonly ModelProperty<float> LevelTimeA = new();
    public readonly ModelProperty<float> LevelTimeB = new();

    /// <summary>The money that the level starts with.</summary>
    public readonly ModelProperty<int> Funds = new(10000);

    /// <summary>
    /// Both parts start at 0, so a new model has no money: the starting amount in Funds is not
    /// carried over here.
    /// </summary>
    public readonly ModelProperty<int> MoneyA = new();
    public readonly ModelProperty<int> MoneyB = new();
    public readonly ModelProperty<float> Speed = new(1);
    public readonly ModelProperty<string?> BridgeId = new();
    public readonly ModelProperty<string?> TunnelId = new();
    public readonly ModelProperty<int> Time3Stars = new(180);
    public readonly ModelProperty<int> Time2Stars = new(240);
    public readonly ModelProperty<int> Time1Star = new(300);
    public readonly ChallengeInfoProperty ChallengeA = new();
    public readonly ChallengeInfoProperty ChallengeB = new();
    public readonly ModelProperty<bool> Won = new();
    public readonly ModelProperty<DefeatReason> DefeatReason = new();
    public readonly ModelProperty<bool> BridgesProhibited = new();
    public readonly ModelProperty<bool> TunnelsProhibited = new();
    public readonly ModelProperty<ulong> PublishedFileId = new();
    public readonly ModelProperty<ulong> AuthorUserId = new();
    public readonly ModelProperty<string?> Title = new();
    public readonly ModelProperty<string?> Description = new();
    public readonly ModelProperty<SpecialMechanicType> SpecialMechanic = new();
    public readonly ModelProperty<string?> SpecialMechanicParameters = new();

    /// <summary>How many time-freeze productions are at work. The clock stands still while any is.</summary>
    public readonly ModelProperty<int> TimeFrozen = new();

    public GeneralModel() { }

    /// <summary>
    /// The field initialisers run before the base constructor, so all properties exist with their
    /// defaults by the time the base gets the reader.
    /// </summary>
    public GeneralModel(BinaryReader reader) : base(reader) { }

    /// <summary>Stored as two parts, split anew at every write, so that the sum is never in memory to be searched for.</summary>
    public int Money
    {
        get => MoneyA.V + MoneyB.V;
        set
        {
            // This part must be written first, because the other one takes up what remains.
            // Setting 10000 with a draw of 300 stores 9700 and 300, which the getter adds up to
            // 10000 again.
            MoneyA.V = value - Chance.Noise.Range(0, 1000);
            MoneyB.V = value - MoneyA.V;
        }
    }

    /// <summary>Seconds on the level clock, which is stored as two parts like the money.</summary>
    public float LevelTime => LevelTimeA.V + LevelTimeB.V;

    /// <summary>
    /// Each property is copied by hand, so a new field needs its own line here or the target keeps
    /// its old value.
    /// </summary>
    public void Set(GeneralModel other)
    {
        Version.V = other.Version.V;
        if (LevelName.V != other.LevelName.V)
            LevelName.V = other.LevelName.V;

        IsPaused.V = other.IsPaused.V;
        Speed.V = other.Speed.V;
        LevelTimeA.V = other.LevelTimeA.V;
        LevelTimeB.V = other.LevelTimeB.V;
        Funds.V = other.Funds.V;
        // Goes through the setter, so the sum is equal afterwards while the two parts usually
        // differ from the other model's.
        Money = other.Money;
        BridgeId.V = other.BridgeId.V;
        TunnelId.V = other.TunnelId.V;
        Time3Stars.V = other.Time3Stars.V;
        Time2Stars.V = other.Time2Stars.V;
        Time1Star.V = other.Time1Star.V;
        ChallengeA.Set(other.ChallengeA);
        ChallengeB.Set(other.ChallengeB);
        Won.V = other.Won.V;
        DefeatReason.V = other.DefeatReason.V;
        BridgesProhibited.V = other.BridgesProhibited.V;
        TunnelsProhibited.V = other.TunnelsProhibited.V;
        PublishedFileId.V = other.PublishedFileId.V;
        AuthorUserId.V = other.AuthorUserId.V;
        Title.V = other.Title.V;
        Description.V = other.Description.V;
        SpecialMechanic.V = other.SpecialMechanic.V;
        SpecialMechanicParameters.V = other.SpecialMechanicParameters.V;
        TimeFrozen.V = other.TimeFrozen.V;
    }

    /// <summary>
    /// Speed, Won, DefeatReason and the level's settings are not touched. The clock and the money
    /// are copied part by part, which keeps their sums only because both parts come from the same
    /// save.
    /// </summary>
    public void SetSave(GeneralSavedModel saved)
    {
        IsPaused.V = saved.IsPaused.V;
        LevelTimeA.V = saved.LevelTimeA.V;
        LevelTimeB.V = saved.LevelTimeB.V;
        MoneyA.V = saved.MoneyA.V;
        MoneyB.V = saved.MoneyB.V;
        ChallengeA.Set(saved.ChallengeA);
        ChallengeB.Set(saved.ChallengeB);
        TimeFrozen.V = saved.TimeFrozen.V;
    }
}
