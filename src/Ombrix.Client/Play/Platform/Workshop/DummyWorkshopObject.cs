/*
 * Answers each property with zero, false or null and each request with an empty body, so it holds
 * no state. DummyWorkshop.GetObject hands one out for whatever id is asked, and its Id still reads
 * 0.
 */
namespace Vnd.Workshop.Dummy;

/// <summary>An item of the workshop that is not there: blank, and silent to every request.</summary>
public sealed class DummyWorkshopObject : IWorkshopObject
{
    public ulong Id => 0;
    public bool Installed => false;
    public string? DataPath => null;
    public bool IsSubscribed => false;
    public string? Title => null;
    public string? Description => null;
    public IWorkshopAuthor? Author => null;
    public IWorkshopPreview? Preview => null;
    public IWorkshopVote? UserVote => null;
    public float Rating => 0;
    public IWorkshopUserScore? UserScore => null;
    public IEnumerable<string>? Tags => null;
    public uint TimeUpdated => 0;

    /// <summary>
    /// The callback is dropped without a call, so nothing that must happen may depend on it.
    /// </summary>
    public void GetChildren(Action<ulong[]> callback) { }

    public void AddChild(ulong id, ResultCallback? callback) { }

    public void RemoveChild(ulong id, ResultCallback? callback) { }

    public void Subscribe(ResultCallback? callback) { }

    public void Unsubscribe(ResultCallback? callback) { }

    public void ShowObjectPage() { }
}
