/*
 * Checks the arithmetic of the road's camera and epochs through static methods, so no host or
 * scene is started; the last argument of Assert.Equal is the number of decimals compared.
 */
using Client;

namespace Ombrix.Client.Tests.Frontend;

public sealed class RoadCameraTests
{
    [Theory]
    [InlineData(0, 30, -20, 7.7f, 0.7767f)]
    [InlineData(0, 40, 0, 7.7f, 0.8325f)]
    [InlineData(0, 6, 0, 7.7f, 0)]
    [InlineData(0, 0, 0, 7.7f, 0)]
    public void TheViewStopsShortOfTheRoadsEndAndAShortRoadStaysPut(float x, float y, float z, float fieldOfView, float max) =>
        Assert.Equal(max, LevelSelectorCamera.MaxPosition(new Vector3(x, y, z), fieldOfView), 3);

    /// <summary>
    /// With level 12 the lowest in view, the epoch starting at 10 rests, while those starting at 0
    /// and 20 can be clicked.
    /// </summary>
    [Theory]
    [InlineData(12, 10, false)]
    [InlineData(12, 0, true)]
    [InlineData(12, 20, true)]
    [InlineData(9, 10, true)]
    public void AnEpochRestsWhileItsSeasonIsInView(int minShownLevel, int startIndex, bool interactable) =>
        Assert.Equal(interactable, EpochItem.IsInteractable(minShownLevel, startIndex));

    [Fact]
    public void TheSmoothingReachesItsTargetWithoutOvershoot()
    {
        // The velocity is carried by reference from frame to frame. Sixty frames of 1/60 s make
        // one second, ten times the smoothing time.
        var (position, velocity) = (0f, 0f);
        for (var frame = 0; frame < 60; frame++)
        {
            position = LevelSelectorCamera.SmoothDamp(position, 1, ref velocity, 0.1f, 1 / 60f);
            Assert.InRange(position, 0, 1);
        }

        Assert.Equal(1, position, 3);
    }
}
