using Client;
using Ombrix.Content.Catalogue;

namespace Ombrix.Levels;

/// <summary>A train that must cross a drawbridge leaves as the bridge comes down, so that it is over before the bridge rises again.</summary>
public sealed partial class LevelProof
{
    /// <summary>How far into a passable period a train may still leave for the bridge.</summary>
    const float DrawbridgeLead = 2;

    /// <summary>Whether the object is a drawbridge; if so, <paramref name="down"/> says whether a train may leave for it now.</summary>
    static bool IsDrawbridge(string id, out bool down)
    {
        down = false;
        var model = Game.Model;
        if (!model.LevelObjectsModel.Objects.TryGetValue(id, out var bridge)
            || Specials.All.FirstOrDefault(entry => entry.Entry.Id == bridge.PrefabId.V) is not { Activation.Effect: "Drawbridge" } kind)
            return false;

        var period = kind.Activation.ActiveTime;
        var into = (model.GeneralModel.LevelTime - bridge.SpecialObjectTriggeredTime.V) % period;
        down = bridge.SpecialObjectTriggered.V && GameCaches.AdvancedBridges.ContainsKey(id) && into < DrawbridgeLead;
        return true;
    }
}
