using BenchmarkDotNet.Attributes;
using UI;

namespace Ombrix.Benchmarks.Localisation;

/// <summary>What a text costs the frame that shows it: labels look their keys up each time they are written.</summary>
[MemoryDiagnoser]
public class CatalogueBenchmarks
{
    [GlobalSetup]
    public void BuildCatalogue() => _ = Locale.Current;

    [Benchmark(Baseline = true)]
    public string Accessor() => Locale.NotEnoughFunds;

    [Benchmark]
    public string KeyWithAnAccessor() => Localized.Localize("NotEnoughFunds");

    [Benchmark]
    public string KeyOfTheTableOnly() => Localized.Localize("CommonTip_OK");

    [Benchmark]
    public string ChallengeCounter() => Localized.Localize("BlowUpXTrains", 3, 1);

    [Benchmark]
    public string CargoUnderAnotherKey() => ResourceNames.Text(ResourceType.Mail);
}
