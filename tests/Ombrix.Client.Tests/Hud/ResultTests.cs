using Client;
using Ombrix.Testing;
using Shared.Model;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class ResultTests
{
    const string Account = "player1";

    [Fact]
    public void AWinAtTheThreeStarTimeWithChallengeAStoresTwentyAndAWorseReplayKeepsIt()
    {
        using var played = Play(out var screen);
        Assert.True(screen.IsShown);
        Assert.Equal(VictoryScreenVC.Mode.Objectives, screen.Shown);
        Pictures.Save(played.Host, "objectives");
        Assert.Empty(played.Host.TextFaults());
        played.Host.Click(PlayedLevel.ObjectivesStart);
        Assert.False(screen.IsShown);
        Assert.False(played.Model.GeneralModel.IsPaused.V);
        Assert.True(played.Model.GeneralModel.ChallengeA.Achieved.V);

        Assert.True(Game.Instance!.SaveLevel());
        Win(played);

        Assert.Equal(VictoryScreenVC.Mode.Victory, screen.Shown);
        Assert.Equal(20, StarMask("s2", 3));
        Assert.True(SavedData.Load().IsAvailable("s2", 4));
        Assert.False(File.Exists(Game.Instance!.SaveFile()));
        Assert.Contains("不要使用暂停", played.Host.ShownTexts());
        Pictures.Save(played.Host, "victory");
        Assert.Empty(played.Host.TextFaults());

        played.Host.Click("VictoryScreen/Panel/Buttons/Restart");
        played.Host.StepUntil(() => GameCanvasVC.Current?.VictoryScreenVC is { IsShown: true, Shown: VictoryScreenVC.Mode.Objectives });
        played.Host.Click(PlayedLevel.ObjectivesStart);
        Change(played.Model, () => played.Model.GeneralModel.LevelTimeA.V = 10_000);
        Win(played);
        Assert.Equal(VictoryScreenVC.Mode.Victory, GameCanvasVC.Current!.VictoryScreenVC!.Shown);
        Assert.Equal(20, StarMask("s2", 3));
    }

    [Fact]
    public void BankruptcyShowsTheDefeatScreenWhoseRestartPlaysTheLevelAgain()
    {
        using var played = Play(out var screen);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        Change(played.Model, () => played.Model.GeneralModel.DefeatReason.V = DefeatReason.Bancrupcy);
        Game.Controller!.SendModelChange();
        played.Host.Step();

        Assert.True(played.Host.IsShown("DefeatScreen"));
        Assert.Contains("你没有足够的钱继续游戏了。", played.Host.ShownTexts());
        Assert.False(played.Host.IsShown("GameInterface"));
        Pictures.Save(played.Host, "defeat");
        Assert.Empty(played.Host.TextFaults());

        played.Host.Click("DefeatScreen/Panel/Buttons/Restart");
        played.Host.StepUntil(() => Game.Instance is not null && Game.Model.GeneralModel.DefeatReason.V == DefeatReason.None && screenIsBack());
        bool screenIsBack() => GameCanvasVC.Current?.VictoryScreenVC is { IsShown: true };
    }

    [Fact]
    public void EscapeLeavesOnlyFromTheObjectivesAndNeverFromARunningLevel()
    {
        using var played = Play(out var screen);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.Press(Key.Escape);
        played.Host.Step(3);
        Assert.Same(played.Game, Game.Instance);
    }

    static PlayedLevel Play(out VictoryScreenVC screen)
    {
        var level = new LevelBuilder().Limits(300, 200, 100, 50_000);
        var general = level.Model.GeneralModel;
        (general.ChallengeA.Type.V, general.ChallengeA.Argument.V) = (ChallengeType.DoNotPause, 1);
        (general.ChallengeB.Type.V, general.ChallengeB.Argument.V) = (ChallengeType.BuildXBridges, 3);
        level.Object(TestKit.Hamlet, 30, 30);
        var played = PlayedLevel.Start(level.Model);
        PersistentData.CurrentUid = Account;
        played.Host.Step(2);
        screen = GameCanvasVC.Current!.VictoryScreenVC!;
        return played;
    }

    static void Win(PlayedLevel played)
    {
        Change(played.Model, () =>
        {
            played.Model.GeneralModel.Won.V = true;
            played.Model.GeneralModel.IsPaused.V = true;
        });
        Game.Controller!.SendModelChange();
        played.Host.Step(2);
    }

    static int StarMask(string bundle, int index) =>
        SavedData.Load().StarsData.Single(stars => stars.Bundle == bundle && stars.Index == index).Value;

    static void Change(KxModel model, Action edit)
    {
        model.BeginUpdate();
        try
        {
            edit();
        }
        finally
        {
            model.EndUpdate();
        }
    }
}
