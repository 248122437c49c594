/*
 * Gathers the one-shot sounds of Sounds into a single SoundPrefabs, each member taking the Sounds
 * member of the same name.
 */
namespace Ombrix.Content;

/// <summary>The one-shot clips of a level, by what they announce.</summary>
public static class SoundTemplates
{
    /// <summary>
    /// The initialiser runs once, so the clips are read from Sounds at that moment. An added sound
    /// needs its own line here, since a member left out keeps whatever default SoundPrefabs gives
    /// it.
    /// </summary>
    public static Prefabs.SoundPrefabs All { get; } = new()
    {
        TrainIn = Sounds.TrainIn,
        TrainOut = Sounds.TrainOut,
        MoneyAdd = Sounds.MoneyAdd,
        MoneyReduce = Sounds.MoneyReduce,
        MoneyNotEnough = Sounds.MoneyNotEnough,
        Click = Sounds.Click,
        Popup = Sounds.Popup,
        JunctionSwitch = Sounds.JunctionSwitch,
        Rails = Sounds.Rails,
        ChallengePass = Sounds.ChallengePass,
        ChallengeFail = Sounds.ChallengeFail,
        Explosion = Sounds.Explosion,
        VolcanoExplosion = Sounds.VolcanoExplosion,
        RocketLaunch = Sounds.RocketLaunch,
        TrainScheduled = Sounds.TrainScheduled,
        TrainEmergency = Sounds.TrainEmergency,
        ArtificialIsland = Sounds.ArtificialIsland,
        DrawBridge = Sounds.DrawBridge,
        Meteorite = Sounds.Meteorite,
        CountedDrivethroughOn = Sounds.CountedDrivethroughOn,
        CountedDrivethroughOff = Sounds.CountedDrivethroughOff,
        FreezeIn = Sounds.FreezeIn,
        FreezeOut = Sounds.FreezeOut,
        TrainBreak = Sounds.TrainBreak,
    };
}
