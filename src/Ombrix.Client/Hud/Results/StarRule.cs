namespace UI;

/// <summary>How a finished level is rated: up to three stars by its time, plus one for each challenge achieved.</summary>
public static class StarRule
{
    /// <summary>A tie with a limit counts for the better rating.</summary>
    public static int TimeStars(int wholeSeconds, int time1, int time2, int time3) =>
        wholeSeconds <= time3 ? 3 : wholeSeconds <= time2 ? 2 : wholeSeconds <= time1 ? 1 : 0;

    public static int Total(int timeStars, bool challengeA, bool challengeB) => timeStars + (challengeA ? 1 : 0) + (challengeB ? 1 : 0);
}
