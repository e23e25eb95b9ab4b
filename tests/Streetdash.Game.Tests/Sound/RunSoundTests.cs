/*
 * Checks the stage's sound objects from the outside: the tests find them by name, send them
 * messages through the engine and read the names of the clips played from f.Sounds. They step the
 * stage once before sending anything.
 */
using Streetdash.Content.Audio;
using Streetdash.Game.Sound;
using Streetdash.Game.Tests.Run;

namespace Streetdash.Game.Tests.Sound;

public class RunSoundTests
{
    [Fact]
    public void The_sound_manager_binds_its_four_players_before_the_runner_starts()
    {
        var f = new StageFixture();
        var manager = f.Engine.Scene.Find("SoundManager")!.GetComponent<SoundManager>()!;
        Assert.True(manager.scrBgm.bgm && manager.scrDrift.drift && manager.scrOver.over);
        Assert.Equal(SoundPaths.Jump, manager.scrJump.sound.Clip!.Name);
        // The four players are asserted before this step, so they must be bound by loading alone;
        // the runner's reference to the manager is checked after it.
        f.Step();
        Assert.Same(manager, f.Move.se);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Object_hits_cycle_through_three_impact_sounds_from_a_random_first_one(int seed)
    {
        var f = new StageFixture(seed: seed);
        f.Step();
        var objSound = f.Engine.Scene.Find("Obj_Sound")!;
        var played = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            f.Engine.Send(objSound, "DO_SE_HIT_OBJ");
            played.Add(f.Sounds[^1]);
        }
        Assert.Equal(SoundPaths.ObjectHits.OrderBy(p => p), played.Take(3).OrderBy(p => p));
        Assert.Equal(played[0], played[3]);
        // RND is read after the fourth hit, when it must index the sound that has just come round
        // again.
        Assert.Equal(SoundPaths.ObjectHits[objSound.GetComponent<Obj_Sound>()!.RND], played[0]);
    }

    [Fact]
    public void Every_hit_is_followed_by_the_voice_0_4_s_of_game_time_later()
    {
        var f = new StageFixture();
        f.Step();
        var objSound = f.Engine.Scene.Find("Obj_Sound")!;
        f.Engine.Send(objSound, "DO_SE_HIT_CAR_HUMAN");
        Assert.Empty(f.Sounds);
        // The message itself plays nothing at once, as the line above shows. The tolerance of 0.02
        // s is slightly more than one frame at 60 per second.
        Assert.Equal(0.4, f.GameTimeUntil(() => f.Sounds.Contains(SoundPaths.Voice)), 0.02);
    }

    [Theory]
    [InlineData(0, SoundPaths.Goal)]
    [InlineData(1, SoundPaths.Goal)]
    [InlineData(2, SoundPaths.GoalChallenge)]
    [InlineData(3, null)]
    public void The_goal_jingle_follows_the_challenge_index(int index, string? jingle)
    {
        var f = new StageFixture(record: ("INNUM", index));
        f.Step();
        f.Engine.Send(f.Engine.Scene.Find("SOUND_ENV"), "DO_SE_GOAL");
        // SingleOrDefault yields null for an empty list, which matches index 3, and throws if more
        // than one sound was played.
        Assert.Equal(jingle, f.Sounds.SingleOrDefault());
    }
}
