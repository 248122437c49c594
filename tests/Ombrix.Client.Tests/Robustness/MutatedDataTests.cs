/*
 * Good data is made by the program's own writers, damaged by a seeded Mutator and handed to the
 * loader under test, one case at a time. Fuzz drives every test here: it runs the load on a
 * separate thread and turns a stray exception, a hang or a huge allocation into a listed fault. A
 * load that may rightly fail is wrapped in Expect, which lets one kind of error pass; where there
 * is no Expect, the loader must not throw at all. Saves and settings also touch the disk, and
 * there the damaged bytes must be found again unchanged if they were set aside.
 */
using Client;
using Ombrix.Client.Tests.Services;
using Ombrix.Levels;
using Ombrix.Testing;
using UI;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Robustness;

/// <summary>
/// Damaged levels, saves, progress, settings and server replies: each loads, or gives the clean error of its kind, within a few
/// seconds and without a huge allocation, and what was on the disk is never lost.
/// </summary>
public sealed class MutatedDataTests
{
    /// <summary>
    /// 256 MB in bytes. It is held against all that a case allocates in total, including what was
    /// already collected, not against its peak use.
    /// </summary>
    const long HugeAllocation = 256L << 20;
    static readonly TimeSpan Hang = TimeSpan.FromSeconds(10);

    [Fact]
    public void Damaged_level_files_load_or_fail_cleanly()
    {
        // The list is built once, up front, so that the cases damage finished bytes and do not
        // build the levels again.
        var levels = SeasonBuilder.Levels(Soak.LevelSources()).Select(static level => LevelWriter.Write(level.File, level.Source)).ToList();
        Fuzz("level", Soak.Cases(400), levels, static (mutator, level) => mutator.Mutate(level), static bytes =>
            Expect<InvalidDataException>(() => ModelSerializer.Load(bytes)));
    }

    [Fact]
    public void Damaged_saves_load_or_fail_cleanly_and_one_that_loads_restores_or_is_set_aside()
    {
        var folder = Directory.CreateTempSubdirectory("ombrix-mutated-save-").FullName;
        try
        {
            var level = SmallLevel.Build();
            byte[] good;
            // The level is played and closed within this block, so its host is gone before Restore
            // starts another on the same folder.
            using (var played = level.StartIn(folder, restore: false))
            {
                played.Run();
                Game.ActionSender.SendAction(new Shared.Actions.DispatchTrainAction(level.Camp));
                played.Host.StepSeconds(2);
                Assert.True(played.Game.SaveLevel());
                good = File.ReadAllBytes(played.Game.SaveFile()!);
            }

            // Counts the cases, not the restores: cases 0, 25, 50 and so on are restored, which
            // makes 12 out of 300. A plain int is enough because Fuzz waits for each thread before
            // it starts the next.
            var restores = 0;
            Fuzz("save", Soak.Cases(300), [good], static (mutator, save) => mutator.Mutate(save), bytes =>
            {
                Expect<InvalidDataException>(() => ModelSerializer.DeserializeSavedModel(new MemoryStream(bytes)));

                // Restoring is slow, so only a few of the damaged saves are played back into the level.
                if (restores++ % 25 == 0)
                    Restore(folder, level, bytes);
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Damaged_progress_reads_as_progress_or_as_none()
    {
        var good = new SavedData
        {
            AvailableLevels = [new("s1", 0), new("s1", 1), new("s2", 0)],
            StarsData = [new("s1", 0, SavedData.BuildStarsMask(3, true, false)), new("s1", 1, 2)],
        }.ToJson();
        Fuzz("progress", Soak.Cases(2000), [good], static (mutator, text) => mutator.Mutate(text), static text =>
        {
            // Null is a proper answer for text that is no progress. What does parse must also
            // survive being counted, so that a bad entry cannot slip through and fail later.
            if (SavedData.Parse(text) is { } progress)
                progress.GetTotalStarsAndLevels(out _, out _);
        });
    }

    [Fact]
    public void Damaged_settings_are_read_or_set_aside_and_never_written_over()
    {
        var good = "{\n  \"PrivacyPolicy\": \"1\",\n  \"Hotkey:Rails\": \"R\",\n  \"ScreenSize\": \"1\",\n  \"Volume\": \"0.5\"\n}";
        Fuzz("settings", Soak.Cases(300), [good], static (mutator, text) => mutator.Mutate(text), static text =>
        {
            var folder = Directory.CreateTempSubdirectory("ombrix-mutated-settings-").FullName;
            try
            {
                var file = Path.Combine(folder, "settings.json");
                // The mutated text has already been decoded once, so broken UTF-8 has become
                // replacement characters. These bytes, as written to the file, are the ones a kept
                // copy must equal.
                var bytes = System.Text.Encoding.UTF8.GetBytes(text);
                File.WriteAllBytes(file, bytes);
                using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
                {
                    _ = StoredSettings.GetInt("ScreenSize");
                    // The probe forces a real write after the damaged file was read, which is the
                    // moment when the player's data could be lost.
                    StoredSettings.SetString("Probe", "1");
                    StoredSettings.Save();
                }

                // What the player had is either still read as settings, or kept beside them untouched.
                var kept = Directory.GetFiles(folder, "settings.json.damaged-*");
                // With a copy set aside, its bytes must match. Without one, the file must hold the
                // probe, which shows that the save went through to it.
                if (kept.Length > 0)
                    Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(kept)));
                else
                    Assert.Contains("Probe", File.ReadAllText(file), StringComparison.Ordinal);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
    }

    [Fact]
    public void Damaged_server_replies_read_as_answers_and_a_damaged_login_reply_is_answered_and_leaves_no_tip()
    {
        var (login, archive) = GoodReplies();
        Fuzz("reply", Soak.Cases(2000), [login, archive], static (mutator, text) => mutator.Mutate(text), static text =>
        {
            var reply = ZerdaParam.Read(text);
            // The values are thrown away; reading the code, the data object and the user id
            // without an exception is the whole check.
            _ = (GameServer.CodeOf(reply), reply.getObj("data"), new UserData(reply["data"]).Uid);
        });

        Fuzz("login", Soak.Cases(60), [login], static (mutator, text) => mutator.Mutate(text), static text =>
        {
            using var game = new ServiceGame();
            var web = new ScriptedWeb();
            // Only the login call gets the damaged reply; for other calls the script returns null.
            web.Script = call => call.Url.Contains("/open/login/auth", StringComparison.Ordinal) ? ScriptedWeb.Reply(text) : null;
            game.Manager.Login(isAuto: false);
            // A refusal is answered; an account that the reply still names is logged in, and the menu comes back.
            game.Host.StepUntil(() => game.LoginAnswers.Count > 0 || (PersistentData.CurrentUid != "" && !SceneLoader.Instance.IsLoading), realSeconds: 5);
            game.Host.Step(5);
            Assert.False(game.Overlay.SmallLoadingTip.IsActive, "The loading tip stayed up.");
            // Exactly one of the two must hold: no answer and a user id, or an answer and no user
            // id. A refusal gives false on both sides, a login true on both.
            Assert.Equal(game.LoginAnswers is [], PersistentData.CurrentUid != "");
        });
    }

    /// <summary>Runs each damaged case apart, on a thread of its own, and lists those that threw what they should not, hung or allocated hugely.</summary>
    static void Fuzz<T>(string kind, int cases, IReadOnlyList<T> goods, Func<Mutator, T, T> damage, Action<T> load)
    {
        var faults = new List<string>();
        // One mutator serves all the cases in turn, so each case depends on the draws before it.
        // To repeat case 40, run from case 0 with the same seed.
        var mutator = new Mutator(Soak.Seed);
        for (var index = 0; index < cases && faults.Count < 5; index++)
        {
            // The good samples take turns: with two of them, even cases damage the first and odd
            // cases the second.
            var damaged = damage(mutator, goods[index % goods.Count]);
            // The catch must take every exception, failed assertions included, because one that
            // escapes a thread ends the whole test process. The 16 MB stack leaves room for deeply
            // nested data.
            var attempt = new Thread(() =>
            {
                // This counter covers the current thread only, so memory allocated by threads that
                // the load itself starts is not counted.
                var before = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    load(damaged);
                }
                catch (Exception error)
                {
                    lock (faults)
                        faults.Add($"{kind} case {index}: {error.GetType().Name}: {error.Message.Split('\n')[0]}");
                }

                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (allocated > HugeAllocation)
                {
                    lock (faults)
                        faults.Add($"{kind} case {index} allocated {allocated >> 20} MB");
                }
            }, maxStackSize: 16 << 20);
            attempt.Start();
            if (!attempt.Join(Hang))
            {
                faults.Add($"{kind} case {index} is still loading after {Hang.TotalSeconds:0} s");
                // The stuck thread cannot be stopped and would run beside later cases, so the loop
                // ends here.
                break;
            }
        }

        Assert.True(faults.Count == 0, $"Seed {Soak.Seed}:\n{string.Join("\n", faults)}");
    }

    /// <summary>What the damage may rightly cause: the error of its kind, which the game catches and tells.</summary>
    static void Expect<TError>(Action load) where TError : Exception
    {
        // A load that succeeds passes as well. Any other exception goes on to the catch in Fuzz
        // and is listed there.
        try
        {
            load();
        }
        catch (TError)
        {
        }
    }

    static (string Login, string Archive) GoodReplies()
    {
        var user = new ZerdaParam { ["uid"] = "4f2a9c01b7de", ["name"] = "本机玩家", ["ext"] = "state-1" };
        var login = new ZerdaParam().putObj("errCode", 1).putObj("data", user).toJson();
        // The records go into the reply as JSON strings, not as objects, so damage can also strike
        // the quoting of the nested text.
        var record = new ZerdaParam { ["key"] = "SavedData.Default", ["value"] = "{\"AvailableLevels\":[]}", ["time"] = "1767225600" };
        var archive = new ZerdaParam().putObj("errCode", 1).putObj("data", new[] { record.toJson(), record.toJson() }).toJson();
        return (login, archive);
    }

    /// <summary>The damaged save is restored into its level: it comes back, or is set aside and the level starts afresh, with the player told.</summary>
    static void Restore(string folder, SmallLevel level, byte[] save)
    {
        // The path must match what StartIn sets up: user 42, then bundle "s2" followed by level
        // index 3, which gives "s23".
        var path = Path.Combine(folder, "save", "42", "s23" + ModelSerializer.FileExtension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, save);
        using var restored = level.StartIn(folder, restore: true);
        restored.Host.StepUntil(() => !LevelLoader.CurrentParameters.IsRestoreGame, 10);
        restored.Host.Step(10);
        foreach (var aside in Directory.GetFiles(Path.GetDirectoryName(path)!, "*.damaged-*"))
        {
            Assert.Equal(save, File.ReadAllBytes(aside));
            Assert.Contains(aside, CommomTip.Instance.Dialog.ContentTxt.Text, StringComparison.Ordinal);
            // The folder is shared by all the restores, so a copy left here would be compared with
            // the next save and fail.
            File.Delete(aside);
        }
    }
}
