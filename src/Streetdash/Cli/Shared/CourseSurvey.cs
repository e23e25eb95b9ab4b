using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>What a course template holds: its goal line, its cans and its stage objects by class.</summary>
public sealed record CourseSurvey(int Code, string Path, float Length, int Cans, SortedDictionary<string, int> Objects, IReadOnlyList<string> Problems)
{
    /// <summary>The stage code and template path of the twelve courses, in the loader's order.</summary>
    public static readonly (int Code, string Path)[] Courses =
        ProgressRecord.StageCodes.Where(code => !ProgressRecord.IsChallengeCode(code))
            .Select(code => (code, LoaderStage.TemplatePath(code, 0)!))
            .ToArray();

    /// <summary>Builds the template into a scratch scene and counts what it holds; null when it does not exist.</summary>
    public static CourseSurvey? Take(int code, string path)
    {
        var engine = GameFactory.Create(new MemoryKeyValueStore(), 0, true, _ => { });
        var template = engine.Resources.LoadTemplate(path);
        if (template == null) return null;
        var root = engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var problems = Streetdash.Content.Validation.ContentValidator.Find($"course \"{path}\"", root);

        float length = 0;
        int cans = 0;
        var objects = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<GameObject>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            foreach (var c in go.Components)
            {
                switch (c)
                {
                    case GoalCollidor g when g.goal && !g.pre: length = go.Position.Z; break;
                    case Can: cans++; break;
                    case Behaviour b when b.GetType().Namespace == "Streetdash.Game.StageObjects":
                        objects[b.GetType().Name] = objects.GetValueOrDefault(b.GetType().Name) + 1;
                        break;
                }
            }
            foreach (var child in go.Children) stack.Push(child);
        }
        return new CourseSurvey(code, path, length, cans, objects, problems);
    }
}
