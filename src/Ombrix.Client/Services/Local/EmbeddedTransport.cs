namespace Client;

/// <summary>Answers the calls to the embedded service's address in this process, and passes all others on.</summary>
public sealed class EmbeddedTransport(ArchiveService service, IWebTransport others) : IWebTransport
{
    /// <summary>A name that no network resolves.</summary>
    public const string Url = "https://archive.invalid";

    const string DefaultGameId = "1";

    /// <summary>Puts the embedded service in front of the web transport, and returns how to reach it.</summary>
    public static GameServer Install(ServiceSettings settings)
    {
        var gameId = settings.GameId == "" ? DefaultGameId : settings.GameId;
        var server = new GameServer(Url, gameId, settings.Secret == "" ? LocalIdentity.ReadSecret() : settings.Secret);
        var store = new ArchiveStore(Path.Combine(LocalIdentity.Folder, "archives"));
        WebRequest.Transport = new EmbeddedTransport(new ArchiveService(server, store), WebRequest.Transport);
        return server;
    }

    public Task<WebAnswer> Send(WebCall call, CancellationToken cancellation) =>
        call.Url.StartsWith(Url + "/", StringComparison.Ordinal) ? Task.FromResult(service.Answer(call)) : others.Send(call, cancellation);
}
