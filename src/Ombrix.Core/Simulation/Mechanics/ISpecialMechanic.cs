namespace Server.SpecialMechanics;

/// <summary>Decides when the numbered objects of a level are set off. What they then do is up to the objects.</summary>
public interface ISpecialMechanic : IModelUpdater<KxController, KxModel, KxClient>
{
    /// <summary>Reads the parameter text and collects the objects, once. A mechanic that cannot read its text stays inert.</summary>
    void Reset(KxModel model);

    /// <summary>Catches up with a save that has just been copied into the model.</summary>
    void Restore(KxModel model);
}
