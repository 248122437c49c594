/*
 * The constructor chooses the mechanic from the level's type and resets it at once, so the model
 * must already hold the objects and parameters that Reset reads. Later ticks are only passed on.
 */
namespace Server.Updaters;

/// <summary>Makes and runs the special mechanic of a level. There is none while the level is being edited.</summary>
public sealed class SpecialMechanicsUpdater : IModelUpdater<KxController, KxModel, KxClient>
{
    public SpecialMechanicsUpdater(KxModel model)
    {
        Mechanics = CurrentLevel.Host.IsEditing ? null : Create(model.GeneralModel.SpecialMechanic.V);
        Mechanics?.Reset(model);
    }

    /// <summary>
    /// Null while editing or for a type that Create does not list, so callers must check.
    /// </summary>
    public ISpecialMechanic? Mechanics { get; }

    public void UpdateModel(KxModel model, KxController controller, float dt) => Mechanics?.UpdateModel(model, controller, dt);

    /// <summary>
    /// A new mechanic type needs an arm here, or its level silently runs without one.
    /// </summary>
    static ISpecialMechanic? Create(SpecialMechanicType type) => type switch
    {
        SpecialMechanicType.Activators => new ActivatorsMechanics(),
        SpecialMechanicType.QuestCompletions => new QuestCompletionsMechanics(),
        SpecialMechanicType.TeslaCoils => new TeslaCoilsMechanics(),
        SpecialMechanicType.Delivery => new DeliveryMechanics(),
        SpecialMechanicType.Dam => new DamMechanics(),
        SpecialMechanicType.DeliveryEngineers => new DeliveryEngineersMechanics(),
        SpecialMechanicType.ActivatorsLoop => new ActivatorsLoopMechanics(),
        SpecialMechanicType.QuestLink => new QuestLinkMechanics(),
        _ => null,
    };
}
