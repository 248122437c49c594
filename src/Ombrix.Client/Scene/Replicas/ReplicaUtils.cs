/*
 * Spawns a pooled explosion with its sound at a world position; without a template in the prefabs,
 * neither appears.
 */
using Brask.Scene.Pooling;
using Utilities;

namespace Client;

/// <summary>Effects that several replicas show.</summary>
public static class ReplicaUtils
{
    /// <summary>An explosion, turned and paced at random.</summary>
    public static void ShowExplosion(Vector3 position)
    {
        if (Game.Prefabs.Explosion is not { } template)
            return;
        var explosion = Pool.Instantiate(template);
        explosion.Position = position;
        explosion.Angles = new Vector3(0, 360 * Chance.Decoration.Fraction(), 0);
        explosion.LocalScale = new Vector3(2);
        // The clip is optional; its speed is one plus a random fraction, so explosions set off
        // together do not play in step.
        if (explosion.GetBelow<ClipPlayer>()?.Default is { } clip)
            clip.Speed = 1 + Chance.Decoration.Fraction();
        Game.PlaySoundAt(Game.Prefabs.Sound.Explosion, position);
    }
}
