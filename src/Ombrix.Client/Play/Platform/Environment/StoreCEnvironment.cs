using Vnd.Env.Standalone;

namespace Vnd.Env.StoreC;

/// <summary>A store that offers the game no services of its own.</summary>
public sealed class StoreCEnvironment : StandaloneEnvironment
{
    public override string Id => Vendors.IdStoreC;
}
