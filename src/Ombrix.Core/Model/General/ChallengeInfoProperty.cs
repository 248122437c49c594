namespace Shared.Model;

/// <summary>One of the two challenges of a level, and how far the player has come with it.</summary>
public sealed class ChallengeInfoProperty : ComplexModelProperty
{
    public readonly ModelProperty<ChallengeType> Type = new();
    public readonly ModelProperty<int> Argument = new();

    /// <summary>Counts up towards the argument, or down from it for the kinds that can only be lost.</summary>
    public readonly ModelProperty<int> Progress = new();

    /// <summary>The progress of the kinds that count seconds.</summary>
    public readonly ModelProperty<float> FProgress = new();

    public readonly ModelProperty<bool> Achieved = new();

    public ChallengeInfoProperty() { }

    public ChallengeInfoProperty(BinaryReader reader) : base(reader) { }

    public void Set(ChallengeInfoProperty other)
    {
        Type.V = other.Type.V;
        Argument.V = other.Argument.V;
        Progress.V = other.Progress.V;
        FProgress.V = other.FProgress.V;
        Achieved.V = other.Achieved.V;
    }
}
