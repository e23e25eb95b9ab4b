using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Cli;

/// <summary>What a course template holds: its goal line, its cans and its stage objects by class.</summary>
public sealed record CourseSurvey(int Code, string Path, float Length, int Cans, SortedDictionary<string, int> Objects, IReadOnlyList<string> Problems)
{
    /// <summary>The stage code and template path of the twelve courses, in the loader's order.</summary>
    public static readonly (int Code, string Path)[] Courses =
    {
        (11, "_STAGE/_1-1"), (12, "_STAGE/_1-2"), (13, "_STAGE/_1-3"),
        (21, "_STAGE/_2-1"), (22, "_STAGE/_2-2"), (23, "_STAGE/_2-3"),
        (31, "_STAGE/_3-1"), (32, "_STAGE/_3-2"), (33, "_STAGE/_3-3"),
        (41, "_STAGE/_4-1"), (42, "_STAGE/_4-2"), (43, "_STAGE/_4-3"),
    };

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
