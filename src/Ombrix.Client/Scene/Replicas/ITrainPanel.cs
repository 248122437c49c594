using Shared.Model;

namespace Client;

/// <summary>A train's depot row or the marker over a running train, which the train's replica feeds from the model.</summary>
public interface ITrainPanel
{
    void Attach(int trainId);

    void UpdateUI(TrainModel train, bool allVagonsInstantinated, bool force);

    /// <summary>The train cannot be controlled, so the marker's button does nothing.</summary>
    void Disable();
}
