using Client;
using Ombrix.Content.Catalogue;

namespace Ombrix.Levels;

/// <summary>A train that must cross a drawbridge leaves as the bridge comes down, so that it is over before the bridge rises again.</summary>
public sealed partial class LevelProof
{
    /// <summary>How far into a passable period a train may still leave for the bridge.</summary>
    const float DrawbridgeLead = 2;

    /// <summary>
    /// The level time at which each drawbridge that is down now came down, watched frame by frame as a player watches its panel. Each
    /// period runs on from the moment the last one ended, so over a long level the bridge's times wander from the moment it was set off.
    /// </summary>
    readonly Dictionary<string, float> cameDown = [];

    /// <summary>Whether the object is a drawbridge; if so, <paramref name="down"/> says whether a train may leave for it now.</summary>
    bool IsDrawbridge(string id, out bool down)
    {
        down = false;
        var model = Game.Model;
        if (!model.LevelObjectsModel.Objects.TryGetValue(id, out var bridge)
            || Specials.All.FirstOrDefault(entry => entry.Entry.Id == bridge.PrefabId.V) is not { Activation.Effect: "Drawbridge" })
            return false;

        down = cameDown.TryGetValue(id, out var since) && model.GeneralModel.LevelTime - since < DrawbridgeLead;
        return true;
    }

    void WatchDrawbridges()
    {
        if (Game.Instance is null)
            return;
        var bridges = GameCaches.AdvancedBridges;
        foreach (var id in bridges.Keys)
            cameDown.TryAdd(id, Game.Model.GeneralModel.LevelTime);
        if (cameDown.Count > bridges.Count || cameDown.Keys.Any(id => !bridges.ContainsKey(id)))
        {
            foreach (var raised in cameDown.Keys.Where(id => !bridges.ContainsKey(id)).ToList())
                cameDown.Remove(raised);
        }
    }
}
