/*
 * Carries the trains and the id of the next one; TrainsModel.SetSave copies both back and leaves
 * the depot limits of the loaded level alone.
 */
namespace Shared.Model;

/// <summary>The saved trains, without the limits of the depot.</summary>
public sealed class TrainsSavedModel : ComplexModelProperty
{
    public readonly DictionaryModelProperty<int, TrainModel> Trains = new();
    public readonly ModelProperty<int> NextTrain = new();

    public TrainsSavedModel() { }

    public TrainsSavedModel(BinaryReader reader) : base(reader) { }

    public void Set(TrainsModel live)
    {
        Trains.ReferTo(live.Trains);
        NextTrain.V = live.NextTrain.V;
    }
}
