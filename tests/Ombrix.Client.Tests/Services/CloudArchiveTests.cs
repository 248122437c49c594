/*
 * Drives the cloud archive manager against a simulated game service, from upload and restore to
 * listing and deletion, including broken, late and missing answers. A ServiceGame supplies the
 * host, the account and a server; a ScriptedWeb placed on top may answer a call itself, and where
 * its script returns null the call gets its usual answer. The manager reports through callbacks
 * while the host steps, so the helpers at the end start an operation and step until its callback
 * arrives. A win counts one star more than its time stars, which explains the star totals.
 */
using Client;
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Services;

public sealed class CloudArchiveTests : IDisposable
{
    /// <summary>
    /// Holds the stored state of the games that are given this folder. The test framework creates a
    /// new instance of the class for each test, so no two tests share it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("ombrix-archive-").FullName;

    /// <summary>
    /// The tests dispose their games through using before this runs, so the folder is deleted only
    /// after they have ended.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Looks the instance up at each use, so a test with two games in turn does not hold on to the
    /// manager of the first.
    /// </summary>
    static CloudArchiveManager Archives => CloudArchiveManager.Instance;

    [Fact]
    public void AManualUploadComesBackAfterAResetAndAStartAgain()
    {
        using (var game = new ServiceGame(folder))
        {
            game.Login();
            ServiceGame.Win(0, timeStars: 3);
            Assert.True(Upload(game, SavedData.LocalStr(), CloudArchiveManager.ManualSlot));

            SavedData.Reset();
            // The progress must be empty before the restore, otherwise the 4 stars afterwards
            // could simply be the ones that were never lost.
            Assert.Equal(0, ServiceGame.Stars());
            Assert.True(Restore(game, CloudArchiveManager.ManualSlot));
            Assert.Equal(4, ServiceGame.Stars());
        }

        // A second game on the same folder reads what the first one stored, which shows that the
        // restored progress was saved and not only held in memory.
        using (var again = new ServiceGame(folder))
        {
            again.Login();
            Assert.Equal(4, ServiceGame.Stars());
        }
    }

    [Fact]
    public void TheSameClientWorksAgainstARealServerOnThisComputer()
    {
        using var web = new LoopbackServer();
        var settings = new ServiceSettings { ServerUrl = web.Url, GameId = "10001", Secret = "0123456789abcdeffedcba9876543210" };
        // The service is built with the same game id and secret as the client, because it has to
        // check the client's signatures and read its enciphered requests.
        var service = new ArchiveService(new GameServer(web.Url, settings.GameId, settings.Secret), new ArchiveStore(Path.Combine(folder, "server")));
        web.Answer = service.Answer;
        using var game = new ServiceGame(settings: settings);

        game.Login();
        ServiceGame.Win(2, timeStars: 2);
        Assert.True(Upload(game, SavedData.LocalStr(), CloudArchiveManager.ManualSlot));
        SavedData.Reset();
        Assert.True(Restore(game, CloudArchiveManager.ManualSlot));

        Assert.Equal(3, ServiceGame.Stars());
        // Shows that the archive was really fetched through the loopback server and did not come
        // from some local shortcut.
        Assert.Contains(web.Calls, call => call.Url.StartsWith(web.Url + "/gamesave/file?", StringComparison.Ordinal));
    }

    [Fact]
    public void AWinAfterTheLocalProgressProvedUnreadableLeavesTheCloudCopyToRestoreFrom()
    {
        using var game = new ServiceGame();
        game.Login();
        ServiceGame.Win(0, timeStars: 3);
        Assert.True(Upload(game, SavedData.LocalStr(), CloudArchiveManager.AutoSlot));
        // Cuts the stored JSON off in the middle of a name, so the local progress can no longer be
        // parsed.
        PersistentData.SetString(SavedData.DefaultSlot, "{\"AvailableLevels\":[{\"Bun");

        var level = new LevelBuilder().Limits(300, 200, 100, 50_000);
        level.Object(TestKit.Hamlet, 30, 30);
        var played = PlayedLevel.Start(level.Model, host: game.Host);
        played.Run();
        // Both values change within one update, so that listeners see the won level and the pause
        // together.
        played.Model.BeginUpdate();
        (played.Model.GeneralModel.Won.V, played.Model.GeneralModel.IsPaused.V) = (true, true);
        played.Model.EndUpdate();
        Game.Controller!.SendModelChange();
        game.Host.StepUntil(() => GameCanvasVC.Current?.VictoryScreenVC?.Shown == VictoryScreenVC.Mode.Victory);
        // Lets an automatic upload that the victory may have started finish first, so that the
        // cloud copy is checked in its final state.
        game.Host.StepUntil(() => Archives.UploadArvhiceState != UploadArchiceState.Uploading);

        Assert.True(SavedData.WasLost);
        Assert.True(Restore(game, CloudArchiveManager.AutoSlot));
        // The old 4 stars come back, so the win made on top of the unreadable progress did not
        // replace the archive in the automatic slot.
        Assert.Equal(4, ServiceGame.Stars());
        Assert.False(SavedData.WasLost);
    }

    /// <summary>
    /// The three archives are text that is no JSON, JSON with the wrong type in a field, and a
    /// valid archive deleted after its upload.
    /// </summary>
    [Theory]
    [InlineData("junk")]
    [InlineData("""{"StarsData":"none"}""")]
    [InlineData("vanished")]
    public void ARestoreThatCannotBeReadOrFoundFailsAndKeepsTheLocalProgress(string archive)
    {
        using var game = new ServiceGame();
        game.Login();
        ServiceGame.Win(0, timeStars: 1);
        Assert.True(Upload(game, archive == "vanished" ? SavedData.LocalStr() : archive, CloudArchiveManager.ManualSlot));
        if (archive == "vanished")
            game.Host.StepUntil(Deleted(game));
        ServiceGame.Win(1, timeStars: 3);

        Assert.False(Restore(game, CloudArchiveManager.ManualSlot));
        // The first win gives 2 stars and the second, made after the upload, gives 4. A restore
        // that went through in the deleted case would have left 2 instead of 6.
        Assert.Equal(6, ServiceGame.Stars());
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("""{"errCode":"ok"}""")]
    [InlineData("")]
    [InlineData("silence")]
    public void AnUploadWithoutAClearAnswerFailsWithOneCallback(string reply)
    {
        using var game = new ServiceGame();
        game.Login();
        var web = new ScriptedWeb { Script = call => !call.Url.Contains("/upload") ? null : reply == "silence" ? ScriptedWeb.Silence : ScriptedWeb.Reply(reply) };
        var heard = new List<bool>();

        Archives.UploadArchive("{}", CloudArchiveManager.AutoSlot, heard.Add);
        // One second more than the timeout, so that even the call that is never answered has been
        // given up by then.
        game.Host.StepSeconds(GameServer.TimeoutSeconds + 1);

        // Comparing the whole list also catches a second callback for the same upload.
        Assert.Equal([false], heard);
        Assert.Equal(UploadArchiceState.Fail, Archives.UploadArvhiceState);
    }

    [Fact]
    public void ANewerUploadReplacesOneThatIsStillRunning()
    {
        using var game = new ServiceGame();
        game.Login();
        var held = new TaskCompletionSource<WebAnswer>();
        var web = new ScriptedWeb();
        // The script runs with the current call already counted, so only the first upload is held
        // and the second is answered as usual.
        web.Script = call => web.Calls.Count == 1 ? held.Task : null;
        var heard = new List<string>();

        Archives.UploadArchive("""{"first":1}""", CloudArchiveManager.AutoSlot, ok => heard.Add($"first {ok}"));
        // The step sends the first request before the second upload replaces it.
        game.Host.Step();
        Archives.UploadArchive("""{"second":2}""", CloudArchiveManager.AutoSlot, ok => heard.Add($"second {ok}"));
        Assert.Equal(UploadArchiceState.Uploading, Archives.UploadArvhiceState);
        held.SetResult(WebAnswer.Ok("""{"errCode":-5}"""));
        game.Host.StepUntil(() => heard.Count == 2);

        Assert.Equal(["first False", "second True"], heard);
        // The late failure of the replaced upload reaches its own callback but must not overwrite
        // the state of the newer one.
        Assert.Equal(UploadArchiceState.Success, Archives.UploadArvhiceState);
    }

    [Fact]
    public void ARestoreDoesNotLandInAnAccountThatTookOverMeanwhile()
    {
        using var game = new ServiceGame();
        var first = game.Login();
        ServiceGame.Win(0, timeStars: 3);
        Assert.True(Upload(game, SavedData.LocalStr(), CloudArchiveManager.ManualSlot));
        var held = new TaskCompletionSource<WebAnswer>();
        var web = new ScriptedWeb { Script = call => call.Url.Contains("/gamesave/file") ? held.Task : null };

        bool? restored = null;
        Archives.Run(Archives.SynWithCloudArchive(true, CloudArchiveManager.ManualSlot, ok => restored = ok));
        // Waits until the download of the file itself is under way, the last point at which the
        // account can change before the data arrives.
        game.Host.StepUntil(() => web.Calls.Count > 0 && web.Calls[^1].Url.Contains("/gamesave/file"));
        game.SwitchTo("newcomer");
        // The answer is an empty progress. Had it been written to the first account, its 4 stars
        // would be gone when that account is selected again below.
        held.SetResult(WebAnswer.Ok(new SavedData().ToJson()));
        game.Host.StepUntil(() => restored is not null);

        Assert.False(restored);
        Assert.Equal(0, ServiceGame.Stars());
        PersistentData.CurrentUid = first;
        Assert.Equal(4, ServiceGame.Stars());
    }

    /// <summary>
    /// Plain HTTP is refused for another host, and the last case shows that a loopback host does
    /// not help an unsupported scheme. The empty call list proves that the refusal comes before any
    /// request.
    /// </summary>
    [Theory]
    [InlineData("http://archive.example/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/file")]
    public void AnArchiveFileIsFetchedOnlyOverHttpsOrFromThisComputer(string address)
    {
        using var game = new ServiceGame();
        var web = new ScriptedWeb();
        (bool, string?)? outcome = null;

        Archives.Run(Archives.Download(address, (ok, text) => outcome = (ok, text)));
        game.Host.Step();

        Assert.Equal((false, null), outcome);
        Assert.Empty(web.Calls);
    }

    [Fact]
    public void AListingKeepsTheServersOrderAndOnlyTheGamesOwnRecordsOfTheSlot()
    {
        using var game = new ServiceGame();
        game.Login();
        var web = new ScriptedWeb();
        // The second record is a JSON string that itself contains JSON and has to be parsed again.
        // The third has another client type and is left out even when all slots are asked for; the
        // one with an empty namespace shows up only then.
        web.Answer("/get", """
            {"errCode":1,"data":[
              {"client_type":0,"namespace":"auto","save_id":"a1","update_time":"t1","file_url":"https://x/1"},
              "{\"client_type\":0,\"namespace\":\"manual\",\"save_id\":\"m1\"}",
              {"client_type":1,"namespace":"manual","save_id":"other"},
              {"client_type":0,"namespace":"","save_id":"blank"},
              {"client_type":0,"namespace":"auto","save_id":"a2"}]}
            """);

        Assert.Equal(["m1"], List(game, CloudArchiveManager.ManualSlot));
        Assert.Equal(["a1", "a2"], List(game, CloudArchiveManager.AutoSlot));
        Assert.Equal(["a1", "m1", "blank", "a2"], List(game, null));
    }

    [Fact]
    public void DeletingEveryArchiveStopsAtTheFirstFailure()
    {
        using var game = new ServiceGame();
        game.Login();
        foreach (var slot in (string[])["a", "b", "c"])
            Assert.True(Upload(game, "{}", slot));
        var web = new ScriptedWeb();
        // The current call is already in the list, so a count of 2 picks out the second deletion.
        // It fails with code 0, and the third is never sent.
        web.Script = call => call.Url.Contains("/delete") && web.Calls.Count(other => other.Url.Contains("/delete")) == 2
            ? ScriptedWeb.Reply("""{"errCode":0}""")
            : null;

        var heard = new List<bool>();
        Archives.DeleteAllArchive(heard.Add);
        game.Host.StepUntil(() => heard.Count > 0);
        // Gives a surplus callback five more frames to appear.
        game.Host.Step(5);

        Assert.Equal([false], heard);
        // Of three archives one was deleted, one failed and one was never tried, so two remain.
        Assert.Equal(2, List(game, null)?.Count);
    }

    [Fact]
    public void ARequestWithAWrongSignatureOrAnotherAccountsStateIsRefused()
    {
        using var game = new ServiceGame();
        game.Login();
        var server = GameServer.Current;
        var stamp = TimeUtility.ConvertDateTimeToInt(TimeUtility.Now);
        var uid = PersistentData.CurrentUid;

        var signature = server.Sign(stamp);
        // Changes the first character to one it cannot have been, so the signature is wrong
        // whatever its value.
        var wrongSignature = (signature[0] == '0' ? "1" : "0") + signature[1..];
        // The first two requests each have one wrong field and the third has none, so each refusal
        // can be traced to that field.
        Assert.Equal(ArchiveService.WrongSignature, Send(new() { ["sign"] = wrongSignature, ["uid"] = uid, ["state"] = server.LoginStateOf(uid) }));
        Assert.Equal(ArchiveService.WrongLoginState, Send(new() { ["sign"] = signature, ["uid"] = uid, ["state"] = server.LoginStateOf("someone") }));
        Assert.Equal(ArchiveService.Success, Send(new() { ["sign"] = signature, ["uid"] = uid, ["state"] = server.LoginStateOf(uid) }));

        int? Send(ZerdaSDK.ZerdaParam fields)
        {
            // Signature, cipher and address use the same time stamp.
            var body = System.Text.Encoding.UTF8.GetBytes(server.Encipher(fields.toJson(), stamp));
            var request = WebCall.Post(server.Address(GameServer.ArchivePath + "get", stamp), body, "application/json").Send();
            game.Host.StepUntil(() => request.IsDone);
            return GameServer.CodeOf(ZerdaSDK.ZerdaParam.Read(request.Text));
        }
    }

    /// <summary>
    /// Starts the deletion at once and returns a condition for StepUntil. It turns true only on
    /// success, so a failed deletion keeps the wait from ending.
    /// </summary>
    static Func<bool> Deleted(ServiceGame game)
    {
        var done = false;
        Archives.Run(Archives.DeleteAllCloudArchive(ok => done = ok));
        return () => done;
    }

    static bool Upload(ServiceGame game, string archive, string slot)
    {
        // Null means that no callback has come yet, which keeps a reported failure apart from an
        // answer still outstanding.
        bool? outcome = null;
        Archives.UploadArchive(archive, slot, ok => outcome = ok);
        game.Host.StepUntil(() => outcome is not null);
        return outcome!.Value;
    }

    static bool Restore(ServiceGame game, string slot)
    {
        bool? outcome = null;
        Archives.Run(Archives.SynWithCloudArchive(true, slot, ok => outcome = ok));
        game.Host.StepUntil(() => outcome is not null);
        return outcome!.Value;
    }

    /// <summary>
    /// A null slot asks for the records of all slots. The request itself must succeed, though the
    /// list may still be null.
    /// </summary>
    static List<string?>? List(ServiceGame game, string? slot)
    {
        (bool Ok, List<CloudArchiveInfo>? Records)? outcome = null;
        Archives.Run(Archives.GetArchiveInfo(slot, (ok, records) => outcome = (ok, records)));
        game.Host.StepUntil(() => outcome is not null);
        Assert.True(outcome!.Value.Ok);
        return outcome.Value.Records?.ConvertAll(record => record.SaveId);
    }
}
