namespace Vnd.Env;

/// <summary>The storefront's identity, its browser, and its statistics and achievements.</summary>
public interface IEnvironment
{
    /// <summary>One of the ids of <see cref="Vendors"/>.</summary>
    string Id { get; }

    string LocaleId { get; }

    void ShowWebPage(string url, bool forceExternal = false);

    void StatIncreaseTo(string name, int value);

    void StatAdd(string name, int delta);

    void Achieve(string name);

    void ResetAllStats();
}
