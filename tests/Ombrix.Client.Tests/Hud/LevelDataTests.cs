/*
 * Feeds unusual values straight into the display helpers: challenge kinds and colours that are not
 * known, empty lists, zero targets and impossible screen areas. Each must give a harmless result
 * such as an empty text, null or 0. Challenge builds the property object that the counting, text
 * and fill checks share.
 */
using Shared.Model;
using UI;

namespace Ombrix.Client.Tests.Hud;

/// <summary>What level data can hold that the game does not know, and counts that have nothing to divide by.</summary>
public sealed class LevelDataTests
{
    /// <summary>
    /// Building limits show what is left, so 5 allowed and 2 used gives 3. The two bans on pausing
    /// and fast tracks show 0 once achieved and 1 otherwise, whatever the progress. Bridges show
    /// the progress itself.
    /// </summary>
    [Theory]
    [InlineData(ChallengeType.DoNotBuildMoreThanXRailTiles, 5, 5, true, 0)]
    [InlineData(ChallengeType.DoNotBuildMoreThanXRailTiles, 5, 2, true, 3)]
    [InlineData(ChallengeType.DoNotPause, 1, 0, true, 0)]
    [InlineData(ChallengeType.DoNotPause, 1, 0, false, 1)]
    [InlineData(ChallengeType.DoNotUseFastTracks, 1, 1, true, 0)]
    [InlineData(ChallengeType.DoNotUseFastTracks, 1, 1, false, 1)]
    [InlineData(ChallengeType.BuildXBridges, 3, 3, true, 3)]
    [InlineData(ChallengeType.BuildXBridges, 3, 1, false, 1)]
    public void AChallengeShowsItsTrueCount(ChallengeType kind, int target, int progress, bool achieved, int shown)
    {
        var challenge = Challenge(kind, target, progress, achieved);
        Assert.Equal(shown, ChallengeDisplay.ShownCount(challenge));
    }

    [Fact]
    public void UnknownKindsColoursAndATargetOfNothingShowNothingAndNeverNaN()
    {
        var unknown = Challenge((ChallengeType)99, 3, 1, false);
        Assert.Equal("", ChallengeDisplay.Describe(unknown));
        Assert.Null(ChallengeDisplay.Icon([], (ChallengeType)99));
        // Progress 0 of target 0 would be 0 / 0, which is NaN in floating point; the fill must be
        // 0.
        Assert.Equal(0, ChallengeDisplay.Fill(Challenge(ChallengeType.BuildXBridges, 0, 0, false)));
        Assert.Equal("", TrainColours.LetterOf(ResourceType.None));
        Assert.Equal("H", TrainColours.LetterOf(ResourceType.ColorH));
        Assert.Null(AbstractProductionCounterVC.IconOf(-1));
    }

    /// <summary>
    /// With no rows there is nothing to step to, so the search must end and return 0.
    /// </summary>
    [Fact]
    public void SteppingThroughRowsStopsWhenNoRowCanBeSelected() =>
        Assert.Equal(0, SettingsVC.SelectNext([], 0, 1));

    static ChallengeInfoProperty Challenge(ChallengeType kind, int target, int progress, bool achieved)
    {
        var challenge = new ChallengeInfoProperty();
        (challenge.Type.V, challenge.Argument.V, challenge.Progress.V, challenge.Achieved.V) = (kind, target, progress, achieved);
        return challenge;
    }

    /// <summary>
    /// The areas start left of the screen, exceed its width, or have a NaN height. NaN makes every
    /// ordering comparison false, so a simple "too large" test would miss it.
    /// </summary>
    [Theory]
    [InlineData(-10, 0, 1920, 1080)]
    [InlineData(0, 0, 2000, 1080)]
    [InlineData(0, 0, 1920, float.NaN)]
    public void AnImpossibleSafeAreaGivesWayToSideMargins(float x, float y, float width, float height)
    {
        var area = UISafeAreaConst.GetSafeArea(new Rect(x, y, width, height), new Vector2(1920, 1080));
        // The fallback margin is 1920 / 18.45, about 104.07, with the full height kept.
        Assert.Equal(1920 / 18.45f, area.X, 3);
        Assert.Equal(1080, area.Height);
    }
}
