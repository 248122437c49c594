namespace Vnd.Env.Standalone;

/// <summary>No storefront: pages open in the player's browser, and nobody keeps statistics.</summary>
public class StandaloneEnvironment : IEnvironment
{
    public virtual string Id => Vendors.IdStandalone;
    public string LocaleId => "";

    public void ShowWebPage(string url, bool forceExternal = false) => Device.Current.OpenUrl(url);

    public void StatIncreaseTo(string name, int value) { }

    public void StatAdd(string name, int delta) { }

    public void Achieve(string name) { }

    public void ResetAllStats() { }
}
