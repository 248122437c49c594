using Shared.Model;

namespace Client;

/// <summary>What the objectives screen shows before a level starts: its goals and the player's best so far.</summary>
public sealed record LevelObjectives(
    string LevelNameOrAuthor,
    int TimeStars,
    ChallengeInfoProperty ChallengeA,
    bool ChallengeAPassed,
    ChallengeInfoProperty ChallengeB,
    bool ChallengeBPassed,
    int Time1,
    int Time2,
    int Time3,
    HighScores.LevelResult Best,
    ulong WorkshopLevelId);
