/*
 * Describes a shared item, with its author, preview, vote and score each behind an interface of
 * its own. Plain values are read directly, while children, the author's name, the preview texture
 * and the vote arrive through callbacks. The texts, the tags and the linked objects may be null,
 * as they are in DummyWorkshopObject, so callers check before use.
 */
using Client;

namespace Vnd.Workshop;

/// <summary>One item of the workshop.</summary>
public interface IWorkshopObject
{
    ulong Id { get; }
    bool Installed { get; }
    string? DataPath { get; }
    bool IsSubscribed { get; }
    string? Title { get; }
    string? Description { get; }
    IWorkshopAuthor? Author { get; }
    IWorkshopPreview? Preview { get; }
    IWorkshopVote? UserVote { get; }
    float Rating { get; }
    IWorkshopUserScore? UserScore { get; }
    IEnumerable<string>? Tags { get; }
    uint TimeUpdated { get; }

    void GetChildren(Action<ulong[]> callback);

    void AddChild(ulong id, ResultCallback? callback);

    void RemoveChild(ulong id, ResultCallback? callback);

    void Subscribe(ResultCallback? callback);

    void Unsubscribe(ResultCallback? callback);

    void ShowObjectPage();
}

/// <summary>
/// Compare authors with Equals, since == on an interface type tests only the reference.
/// </summary>
public interface IWorkshopAuthor : IEquatable<IWorkshopAuthor>
{
    ulong Id { get; }

    void GetName(Action<string> callback);
}

public interface IWorkshopPreview
{
    string Url { get; }

    /// <summary>
    /// The callback may receive null, so the receiver must cope without a texture.
    /// </summary>
    void GetTexture(Action<Texture?> callback);
}

/// <summary>The player's best on a workshop level.</summary>
public interface IWorkshopUserScore
{
    HighScores.LevelResult Result { get; }
    int TimeStars { get; }
    bool ChallengeA { get; }
    bool ChallengeB { get; }
    int TotalStars { get; }

    /// <summary>Takes in a new result, and returns the best after it.</summary>
    HighScores.LevelResult Update(int timeStars, bool challengeA, bool challengeB, HighScores.LevelResult result);
}

public enum Vote
{
    None,
    Positive,
    Negative,
}

public interface IWorkshopVote
{
    void GetVote(Action<Vote> callback);

    /// <summary>
    /// The optional callback receives a vote, not an error text as a ResultCallback does.
    /// </summary>
    void SetVote(Vote vote, Action<Vote>? callback);
}
