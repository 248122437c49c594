/*
 * Checks the services of the device and the usage events against a headless host, which each test
 * gets anew. Permission answers arrive through a callback during a step, and usage events are
 * observed through the log's Written event.
 */
namespace Ombrix.Engine.Tests.Hosting;

public sealed class PlatformServiceTests : IDisposable
{
    const string Storage = "storage";

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_permission_is_answered_on_the_main_thread_before_the_next_frame(bool refused, bool granted)
    {
        if (refused)
            host.Device.RefusedPermissions.Add(Storage);
        // Three states are needed here: null means not yet answered, which must hold until the
        // step, while false is a refusal.
        bool? answer = null;

        host.Device.RequestPermission(Storage, given => answer = given);
        Assert.Null(answer);
        host.Step();

        Assert.Equal((granted, granted), (answer, host.Device.HasPermission(Storage)));
    }

    [Fact]
    public void Usage_events_reach_the_log_only_until_reporting_is_switched_off()
    {
        var logged = new List<string>();
        Log.Written += entry => logged.Add(entry.Message);

        Analytics.Record("promo_click", new Dictionary<string, object> { ["id"] = 3 });
        Analytics.IsEnabled = false;
        // Recorded after the switch, so it must add nothing to the list.
        Analytics.Record("promo_click");

        Assert.Equal(["Analytics event promo_click id=3"], logged);
    }
}
