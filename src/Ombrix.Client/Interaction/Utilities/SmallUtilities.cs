using System.Collections;

namespace Utilities
{
    /// <summary>Hides the objects that only the level's author should see, unless the editor is open.</summary>
    public sealed class HideInGame : Component
    {
        public IReadOnlyList<SceneObject> GameObjects { get; init; } = [];

        protected override void OnWake()
        {
            if (Client.LevelLoader.IsEditing)
                return;
            foreach (var hidden in GameObjects)
                hidden.IsActive = false;
        }
    }

    /// <summary>The names of the axes and buttons of the engine's input.</summary>
    public static class InputMapping
    {
        public static readonly string Horizontal = "Horizontal";
        public static readonly string Vertical = "Vertical";
        public static readonly string Submit = "Submit";
        public static readonly string Cancel = "Cancel";
    }

    /// <summary>An opaque and a transparent material, kept together.</summary>
    public sealed class CustomAssetLoader(Material opaqueMaterial, Material transparentMaterial)
    {
        public Material OpaqueMaterial => opaqueMaterial;

        public Material TransparentMaterial => transparentMaterial;
    }

    /// <summary>Marks an object that tells the quest-completions mechanic that the level shows a rocket.</summary>
    public sealed class Rocket : Component;
}

namespace Utilities.YieldInstructions
{
    /// <summary>Waits while the collection holds nothing; the routine goes on on the first frame that finds an element in it.</summary>
    public sealed class WaitWhileCollectionIsEmptyYieldInstruction(ICollection colection)
    {
        public bool keepWaiting => colection.Count == 0;

        public static implicit operator Wait(WaitWhileCollectionIsEmptyYieldInstruction instruction) => Wait.While(() => instruction.keepWaiting);
    }
}

namespace Utilities.Attributes
{
    /// <summary>Marks the level object's editor group for the authoring tools; the game reads nothing from it.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class LevelObjectGroupAttribute : Attribute;
}
