/*
 * Has a bot play a challenge twice on one save folder and holds the second run's ghost against the
 * best run kept from the first. The first run must end before its file is loaded, and both rigs
 * must share the folder, or the second would have no ghost to show. The kept run's legs give the
 * start and length of each course, which turns a frame on a course into an index into the recorded
 * samples.
 */
using Streetdash.Cli;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Replays;

public sealed class ChallengeGhostTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("streetdash-challenge-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The bot plays each course of challenge 14; at the intermission it taps until the next course loads.
    private static void PlayChallenge(RunRig rig)
    {
        CourseBot? bot = null;
        Scene? stage = null;
        rig.Stage(14);
        // Fire1 is down for one frame in twenty and up between, so each tap is a new press.
        rig.UntilEnd(f =>
        {
            var engine = rig.Engine;
            if (engine.Scene.Name == RunKeeper.StageScene)
            {
                // A bot belongs to one loaded scene, so the next course, a new scene object, gets
                // a new one.
                if (!ReferenceEquals(stage, engine.Scene)) (stage, bot) = (engine.Scene, new CourseBot(engine, 2));
                bot!.Act();
            }
            else engine.Input.Fire1 = f % 20 == 0;
        }, maxSeconds: 450);
    }

    [Fact]
    public void In_a_challenge_the_ghost_runs_the_best_run_course_by_course()
    {
        var first = new RunRig(saveFolder: folder);
        PlayChallenge(first);
        var best = RunFile.Load(Path.Combine(folder, "replays", "14-best.run"));
        // With a single course the test could not show that the ghost starts afresh on the next.
        Assert.True(best.Legs.Count >= 2, $"the bot played {best.Legs.Count} course(s) of the challenge");

        // The same run again: on each course the ghost is where the best run was that far into the same course.
        var again = new RunRig(saveFolder: folder);
        var checkedLegs = new HashSet<int>();
        Scene? stage = null;
        int onCourse = 0;
        CourseBot? bot = null;
        again.Stage(14);
        // The cap is 450 seconds of frames, as in the first run; normally the end of the recording
        // stops the loop.
        for (int i = 0; i < 150 * RunRig.Fps * 3 && again.Keeper.Recording; i++)
        {
            var engine = again.Engine;
            bool inStage = engine.Scene.Name == RunKeeper.StageScene;
            if (inStage)
            {
                if (!ReferenceEquals(stage, engine.Scene)) (stage, bot, onCourse) = (engine.Scene, new CourseBot(engine, 2), 0);
                bot!.Act();
            }
            else engine.Input.Fire1 = i % 20 == 0;
            again.Frames(1);
            // A frame that began off the course or has just loaded another scene has no place on
            // this leg and is not counted.
            if (!inStage || engine.Scene != stage) continue;
            int leg = engine.Store.GetInt(ProgressKeys.INNUM);
            var (start, frames) = best.Legs[leg];
            // This run may stay on the course longer than the best did; past the leg's last frame
            // there is no sample to compare.
            if (onCourse < frames)
            {
                Assert.Equal(best.Ghost[start + onCourse].Position, again.Ghost[^1]);
                checkedLegs.Add(leg);
            }
            onCourse++;
        }
        // Every leg must have been compared at least once, so a course that was never reached
        // fails the test.
        Assert.Equal(Enumerable.Range(0, best.Legs.Count), checkedLegs.Order());
    }
}
