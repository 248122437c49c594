using BenchmarkDotNet.Attributes;
using Ombrix.Core.Tests.Simulation;

namespace Ombrix.Benchmarks.Simulation;

/// <summary>
/// One frame of a level whose trains bounce for ever between pairs of stations that take nothing from them. Each train is an engine
/// with thirteen cars, so 2 trains are 28 vehicles and 20 trains are 280.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class TickBenchmark
{
    const int Columns = 10;
    const int ColumnWidth = 7;
    const int RowHeight = 36;

    Railway line = null!;

    [Params(2, 20)]
    public int Trains { get; set; }

    [GlobalSetup]
    public void Setup() => line = Lay(Trains);

    /// <summary>The level with so many trains under way, every car on the track; the budget times its frames too.</summary>
    internal static Railway Lay(int trains)
    {
        var line = new Railway();
        line.AddEngine(Railway.SecondEngine, new EngineParameters { Generation = 12, Speed = 1.5f, Acceleration = 0.6f, Length = 0.8f });
        line.Model.TrainsModel.InitialTrainEpoch.V = 2;
        line.Model.TrainsModel.InitialTrainCount.V = trains;

        for (var i = 0; i < trains; i++)
        {
            var (x, y) = (1 + ColumnWidth * (i % Columns), 1 + RowHeight * (i / Columns));

            // A station keeps what it makes in a mixed store, and does not take it back.
            line.Station($"source-{i}", at: new(x, y), kind: StationKind.Decompositor, produces: ResourceType.Goods, stock: 13, storeSize: 20, timeToProduce: 0);
            line.Production($"source-{i}").ProducingResources.Add(ResourceType.Goods);
            line.Station($"far-{i}", at: new(x, y + RowHeight - 6), faces: Direction.S, produces: ResourceType.Coal, timeToProduce: 0);
        }

        line.Start();
        for (var i = 0; i < trains; i++)
        {
            var (x, y) = (2 + ColumnWidth * (i % Columns), 1 + RowHeight * (i / Columns));
            line.Lay(from: new(x, y + 4), to: new(x, y + RowHeight - 8));
            line.Send(new DispatchTrainAction($"source-{i}"));
        }

        // Under way, with every car on the track. What the views would make of the changes is not timed here.
        line.Heard.IsListening = false;
        line.Run(30);
        if (line.Model.TrainsModel.Trains.Values.Any(train => train.IsBroken.V || !train.Engine.IsDispatched.V))
            throw new InvalidOperationException("A train of the benchmark has stopped.");
        return line;
    }

    [GlobalCleanup]
    public void Cleanup() => line.Dispose();

    [Benchmark]
    public void Frame() => line.Step();
}
