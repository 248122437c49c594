using Vnd.DataHolder;
using Vnd.DataHolder.Standalone;
using Vnd.Env;
using Vnd.Env.Standalone;
using Vnd.Workshop;
using Vnd.Workshop.Dummy;

namespace Vnd;

/// <summary>Everything that depends on the storefront. This edition stands alone; only tests put other services here.</summary>
public static class Vendors
{
    public const string IdStoreA = "StoreA";
    public const string IdStoreB = "StoreB";
    public const string IdStoreC = "StoreC";
    public const string IdStandalone = "Standalone";

    static Vendors() => ProcessState.OnReset(() =>
        (Workshop, Environment, DataHolders) = (new DummyWorkshop(), new StandaloneEnvironment(), [new StoredSettingsDataHolder()]));

    public static IWorkshop Workshop { get; set; } = new DummyWorkshop();
    public static IEnvironment Environment { get; set; } = new StandaloneEnvironment();

    /// <summary>In the order in which they are asked.</summary>
    public static IReadOnlyList<IPersistentDataHolder> DataHolders { get; set; } = [new StoredSettingsDataHolder()];
}
