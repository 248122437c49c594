using System.Collections.Concurrent;

namespace Server.Updaters;

/// <summary>The one thread that searches power networks. It sleeps while there is no work, and does not keep the process alive.</summary>
static class PowerWorker
{
    static readonly BlockingCollection<(Action Work, TaskCompletionSource Done)> Jobs = [];

    static PowerWorker() => new Thread(RecalculateEnergizedThread) { Name = "Power network", IsBackground = true }.Start();

    public static Task Run(Action work)
    {
        var done = new TaskCompletionSource();
        Jobs.Add((work, done));
        return done.Task;
    }

    static void RecalculateEnergizedThread()
    {
        foreach (var (work, done) in Jobs.GetConsumingEnumerable())
        {
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        }
    }
}
