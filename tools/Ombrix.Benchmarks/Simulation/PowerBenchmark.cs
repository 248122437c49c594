/*
 * Measures how long PowerGrid takes to capture a railway and flood it with power from a plant to a
 * works across a lattice of track. Setup builds the railway once, and the benchmark then reuses
 * that line and one grid for its runs.
 */
using BenchmarkDotNet.Attributes;
using Ombrix.Core.Tests.Simulation;

namespace Ombrix.Benchmarks.Simulation;

/// <summary>The search for power through a 30 × 30 lattice of crossings, every cell of which has four neighbours to try.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PowerBenchmark
{
    readonly PowerGrid grid = new();
    Railway line = null!;

    [GlobalSetup]
    public void Setup()
    {
        line = new Railway();
        line.Level.IsElectrified = true;
        line.Station("plant", at: new(0, 0), produces: ResourceType.Electricity, timeToProduce: 5);
        line.Station("works", at: new(29, 33), faces: Direction.S, produces: ResourceType.Goods, requires: [ResourceType.Electricity]);
        line.Start();
        line.LayLattice(corner: new(1, 3), side: 30);
        grid.Capture(line.Model, line.Controller);
        grid.Flood();
        // Without this check, a broken lattice would pass unnoticed and time a search that never
        // reaches the works.
        if (!grid.IsEnergized("works"))
            throw new InvalidOperationException("The lattice does not carry power to the works.");
    }

    [GlobalCleanup]
    public void Cleanup() => line.Dispose();

    [Benchmark]
    public bool Flood()
    {
        grid.Capture(line.Model, line.Controller);
        grid.Flood();
        return grid.IsEnergized("works");
    }
}
