/*
 * Checks how HighScores keeps the best result of a level, sends results to a score server and
 * fetches histograms. The constructor sets the current level, whose bundle and index make up the
 * key s1/2 under which results are stored and sent. Where a server is needed,
 * ServiceSettings.Current has to name the loopback host before the call, and the headless host
 * must be stepped for the requests to run.
 */
using System.Text.Json;
using Client;
using Ombrix.Testing;

namespace Ombrix.Client.Tests.Play;

public sealed class HighScoresTests : IDisposable
{
    readonly HeadlessHost host = new();

    public HighScoresTests() => LevelLoader.CurrentParameters = new GameRunParameters { Bundle = "s1", LevelIndex = 2 };

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheBestIsMixedFromRunsAndWithoutABackendNothingIsSent()
    {
        var web = new ScriptedWeb();
        // A level without a result gives the worst values, so a first run beats them: lower is
        // better for the first and third numbers, higher for the second.
        Assert.Equal(new(59999, 0, 59999), HighScores.GetBest("s1/2"));
        HighScores.SendResult(new(100, 500, 60), 53);
        // The best takes each value on its own: 100 and 60 from the first run, 900 from the
        // second.
        Assert.Equal(new(100, 900, 60), HighScores.SendResult(new(120, 900, 70), 53));
        Assert.Equal(new(100, 900, 60), HighScores.GetBest("s1/2"));

        HighScores.Load();
        host.Step(5);
        Assert.Empty(web.Calls);
    }

    [Fact]
    public void EachAccountSendsItsScoresUnderAnIdOfItsOwn()
    {
        using var server = new LoopbackServer();
        ServiceSettings.Current = new ServiceSettings { ScoreHost = server.Host };
        // Coming back to a after b shows that an account's id is kept, not made anew at each
        // switch.
        foreach (var uid in (string[])["a", "b", "a"])
        {
            PersistentData.CurrentUid = uid;
            HighScores.SendResult(new(100, 500, 60), 53);
            host.Step(2);
        }

        Assert.All(server.Calls, call => Assert.Equal((HttpMethod.Post, server.Url + "/hs"), (call.Method, call.Url)));
        Assert.Matches(
            """^{"ID":"[0-9a-f-]{36}","Level":"s1/2","Value":100,"Funds":500,"Realtime":60,"""
            + """
              "Hash":-?\d+,"PlatformUserId":"0","StarMask":53}$
              """,
            server.Calls.First().BodyText);
        var scores = server.Calls.Select(call => JsonSerializer.Deserialize<Score>(call.Body)).ToList();
        Assert.Equal(scores[0]?.ID, scores[2]?.ID);
        Assert.NotEqual(scores[0]?.ID, scores[1]?.ID);
        // The three results are equal in their numbers, so the hash has to depend on something
        // that differs between accounts.
        Assert.NotEqual(scores[0]?.Hash, scores[1]?.Hash);
    }

    [Fact]
    public void TheHistogramsAreAskedForEveryMinuteUntilTheyCome()
    {
        const string Chart = """{"Levels":[{"Level":"s1/2","TimeHisto":[1,2]}]}""";
        // A server error and then a body that is not JSON both count as failures, so the chart
        // comes with the third request.
        Queue<WebAnswer> answers = new([new(500, []), WebAnswer.Ok("<p>"), WebAnswer.Ok(Chart)]);
        using var server = new LoopbackServer { Answer = _ => answers.Dequeue() };
        ServiceSettings.Current = new ServiceSettings { ScoreHost = server.Host };
        var loaded = false;
        HighScores.HighscoresLoaded += () => loaded = true;

        // With game time stopped, the retries can come due only by real time. Two waits of 60
        // seconds put the third request at about 120, which the range below allows for.
        Clock.Scale = 0;
        HighScores.Load();
        host.StepUntil(() => loaded, 200);

        Assert.InRange(Clock.RealNow, 120, 121);
        Assert.Equal([1L, 2L], HighScores.GetHistogram("s1/2")?.TimeHisto ?? []);
        Assert.Null(HighScores.GetHistogram("s1/3"));
    }
}
