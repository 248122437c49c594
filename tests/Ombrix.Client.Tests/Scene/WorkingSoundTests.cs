/*
 * Plays levels without a window and reads the state of their sound sources, to check that sounds
 * follow the work, speed and pauses of the game and are heard from the right place. Each test
 * starts a level, changes it through the controller's Edit or an action, and steps the host at
 * least one frame before it reads pitch or position, since the sources catch up during a step.
 * Tests of loudness or one-shots also connect the mixer's speaker first.
 */
using Brask.Scene.Pooling;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Actions;
using World;

namespace Ombrix.Client.Tests.Scene;

/// <summary>The loops of working buildings and running engines keep to the work, the level's speed and its pauses.</summary>
public sealed class WorkingSoundTests
{
    [Theory]
    [InlineData("sawmill")]
    [InlineData("glassworks")]
    public void A_building_sounds_while_it_works_restarts_with_each_round_and_follows_the_speed(string id)
    {
        using var templates = PlayedLevel.WithGameTemplates();
        var level = new LevelBuilder();
        var works = level.Object(CatalogueTemplates.LevelObject(id)!, 30, 30);
        using var played = PlayedLevel.Start(level.Model);
        played.Run();
        var body = Scenes.FindAll<LevelObjectReplica>().Single(replica => replica.LevelObject?.RuntimeId == works).LevelObject!.Owner;
        var (audio, animation) = (body.Require<SoundSource>(), body.Require<ClipPlayer>().Default!);

        Produce(true);
        Assert.True(audio.IsPlaying);
        Assert.Equal(1, audio.Pitch);

        // Each round of the animation starts the sound again from its beginning.
        var rounds = (int)animation.NormalizedTime;
        // The whole part of NormalizedTime counts the finished rounds, so a rise from 3.9 to 4.0
        // marks a new one. The further step lets the sound react to it.
        played.Host.StepUntil(() => (int)animation.NormalizedTime > rounds, 10);
        played.Host.Step();
        Assert.InRange(audio.Position, 0, 0.1f);

        Game.ActionSender.SendAction(new ChangeGameStatusAction(Speed: 2));
        played.Host.Step();
        Assert.Equal(2, audio.Pitch);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true));
        played.Host.Step();
        Assert.Equal(0, audio.Pitch);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        played.Host.Step();
        // Resuming gives 2 and not 1: the pause holds the pitch at 0 but leaves the chosen speed
        // in place.
        Assert.Equal(2, audio.Pitch);

        // Idle, the building freezes where it was and falls silent.
        Produce(false);
        // Produce has already stepped a frame, so this is the time at which the animation came to
        // rest.
        var frozen = animation.Time;
        played.Host.Step(10);
        Assert.Equal(frozen, animation.Time);
        Assert.False(audio.IsPlaying);

        Produce(true);
        Assert.True(audio.IsPlaying);
        // The sound takes up at the animation's time wrapped into its own length, not at its
        // beginning. With a length of 3 and a frozen time of 7.25 the wrapped time is 1.25 and the
        // lowest accepted position 1.15. Near the end the start is capped at 0.1 before the
        // length, so 2.95 becomes 2.9.
        Assert.InRange(audio.Position, Math.Min(frozen % audio.Sound!.Length, audio.Sound.Length - 0.1f) - 0.1f, audio.Sound.Length);

        void Produce(bool producing)
        {
            Game.Controller!.Edit(model => model.LevelObjectsModel.Productions[works].IsProducing.V = producing);
            played.Host.Step();
        }
    }

    [Fact]
    public void A_gate_creaks_open_and_thuds_shut_on_its_own_source_heard_from_where_it_stands()
    {
        using var templates = PlayedLevel.WithGameTemplates();
        var level = new LevelBuilder();
        var gate = level.Object(CatalogueTemplates.LevelObject("gate")!, 30, 30);
        using var played = PlayedLevel.Start(level.Model);
        Mixer.ConnectSpeaker();
        played.Run();
        var audio = Scenes.FindAll<LevelObjectReplica>().Single(replica => replica.LevelObject?.RuntimeId == gate).LevelObject!.Owner.Require<SoundSource>();
        Assert.True(audio.FadesWithDistance);
        played.Host.StepSeconds(1.5f);
        // For a gate IsProducing means open: turning it on plays one clip and turning it off the
        // other.
        foreach (var (open, clip) in new[] { (true, ObjectSounds.GateOpens), (false, ObjectSounds.GateCloses) })
        {
            Game.Controller!.Edit(model => model.LevelObjectsModel.Productions[gate].IsProducing.V = open);
            played.Host.Step();
            Assert.Equal([clip], audio.OneShotsPlaying);
            Assert.DoesNotContain(Game.Prefabs.Sound.DrawBridge, Game.SoundSource!.OneShotsPlaying);
            // Stopping the source clears the clip just heard, so the next round finds its own clip
            // alone in the list.
            audio.Stop();
        }
    }

    [Fact]
    public async Task A_bang_in_the_level_is_heard_where_the_camera_looks_and_not_off_the_picture()
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        Mixer.ConnectSpeaker();
        played.Run();
        var camera = CameraVC.Main!.Owner;
        var (eye, forward) = (camera.Position, camera.Rotation.Turn(Vector3.UnitZ));
        // Follows the view ray down to the ground plane y = 0. From a height of 10 with forward.Y
        // = -0.5 it runs 20 units. The camera must be tilted, as a level view would divide by
        // zero.
        var seen = eye + forward * (-eye.Y / forward.Y);
        var bang = Game.Prefabs.Sound.Explosion!;
        // The clip has to be loaded before it is played, or the silence expected first would prove
        // nothing.
        await bang.Load();

        Game.PlaySoundAt(bang, seen + new Vector3(400, 0, 400));
        Assert.Equal(0, Loudest());
        played.Host.StepSeconds(0.1f);
        Game.PlaySoundAt(bang, seen);
        Assert.InRange(Loudest(), 0.05f, 0.7f);

        static float Loudest()
        {
            // Rendering takes the next samples out of the mixer, and the greatest absolute value
            // among them serves as the loudness.
            var heard = new float[Sound.SampleRate / 2];
            Mixer.Render(heard);
            return heard.Max(MathF.Abs);
        }
    }

    [Fact]
    public void An_engine_sounds_at_its_trains_speed_and_is_silent_in_a_pause()
    {
        using var templates = PlayedLevel.WithGameTemplates();
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        played.Run();
        var engine = Pool.Instantiate(CatalogueTemplates.Engine(Ombrix.Content.Catalogue.Engines.EpochEngines[0])!);
        var audio = engine.Owner.Require<SoundSource>();
        Assert.True(audio.IsPlaying);

        // The engine belongs to no train here, so its speed is set by hand; the pitch takes over
        // the same number.
        engine.AnimationSpeed = 0.5f;
        played.Host.Step();
        Assert.Equal(0.5f, audio.Pitch);

        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true));
        played.Host.Step();
        Assert.Equal(0, audio.Pitch);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
        played.Host.Step();
        Assert.Equal(0.5f, audio.Pitch);
    }
}
