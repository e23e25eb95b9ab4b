using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Cli;

/// <summary>One run of the bot on one course: whether it reached the goal, the cans it took, where it died.</summary>
public sealed record BotRun(int Seed, bool Goal, int Cans, float? DeathZ)
{
    /// <summary>The longest a run may take in real seconds before it counts as stuck.</summary>
    public const double TimeLimit = 150;

    public static BotRun Play(int code, int seed)
    {
        var engine = GameFactory.ForCourse(code, seed);
        var host = new HeadlessHost(engine, 60);
        var bot = new CourseBot(engine, seed);
        if (!host.Load(SceneNames.Stage)) return new BotRun(seed, false, 0, null);
        int cans = 0;
        for (int i = 0; i < TimeLimit * 60; i++)
        {
            bot.Act();
            host.StepFrame();
            if (host.Error != null || engine.Scene.Name != SceneNames.Stage)
            {
                // The run ended in a load: the goal screen (or the intermission) means the goal was reached.
                var next = engine.Scenes.LoadLog[^1].Scene;
                return new BotRun(seed, next is SceneNames.Goal or SceneNames.Inter, cans, null);
            }
            cans = bot.Taken;
            if (bot.Runner is { HIT_TRIGGER_ENTER_CHK: true } dead)
                return new BotRun(seed, false, cans, dead.GameObject.Position.Z);
        }
        return new BotRun(seed, false, cans, bot.Runner?.GameObject.Position.Z);
    }
}
