using Client;
using Ombrix.Content;
using UI;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Frontend;

/// <summary>The level road as the menu opens it, and its plates clicked as the player clicks them.</summary>
static class Road
{
    /// <summary>Waits for the platform on the host, opens the road for the player and the pack, and gives it once its plates are built.</summary>
    public static LevelSelector Open(HeadlessHost host, string player = "player", string pack = "")
    {
        Scenes.Define(GameScenes.All);
        SDKManager.Ensure();
        host.StepUntil(() => SDKManager.Instance.IsInited);
        PersistentData.CurrentUid = player;
        LevelSelector.DLCName = pack;
        Scenes.Load(LevelSelector.SceneName);
        host.StepUntil(() => Scenes.Find<LevelSelector>() is { Panels.Count: > 0 } && !LevelSelector.IsLoading);
        return Scenes.Find<LevelSelector>()!;
    }

    /// <summary>Waits out the second in which a new plate takes no click, then clicks its middle through the road's camera.</summary>
    public static void ClickPlate(HeadlessHost host, LevelPanel panel)
    {
        host.StepSeconds(LevelPanel.ReadySeconds + 0.1f);
        host.Click(PlateOnScreen(panel));
    }

    public static Vector2 PlateOnScreen(LevelPanel panel) => Camera.Main!.WorldToScreen(panel._railsCollider.Owner.ToWorld(panel._railsCollider.Center)).XY;
}
