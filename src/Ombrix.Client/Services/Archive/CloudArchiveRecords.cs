namespace Client;

/// <summary>How the latest upload went.</summary>
public enum UploadArchiceState
{
    None = 0,
    Uploading = 1,
    Success = 2,
    Fail = 3,
}

/// <summary>One archive that the server lists, with its texts as the server sent them.</summary>
public sealed record CloudArchiveInfo(string? Pos, string? UpdateTime, string? SaveId, string? FileUrl);

/// <summary>An archive that was downloaded. A damaged one is there, but its file is empty or far too large to be progress.</summary>
public sealed record CloudArchive(string? Pos, string Content, string? UpdateTime)
{
    public bool IsDamaged { get; init; }
}
