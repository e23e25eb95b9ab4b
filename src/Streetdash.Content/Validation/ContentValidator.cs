using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Engine;

namespace Streetdash.Content.Validation;

/// <summary>
/// Checks a built hierarchy for references that a behaviour's mode needs but that the content left empty, and
/// names each by object and field. Templates are built into a scratch engine, so any template can be checked
/// without loading a scene.
/// </summary>
public static class ContentValidator
{
    private static readonly ValidationRules Rules = CreateRules();

    private static ValidationRules CreateRules()
    {
        var rules = new ValidationRules();
        StageObjectRules.AddTo(rules);
        return rules;
    }

    /// <summary>Every problem under <paramref name="root"/> (itself included), each line starting with <paramref name="context"/>.</summary>
    public static IReadOnlyList<string> Find(string context, GameObject root)
    {
        var report = new ValidationReport(context);
        var pending = new Stack<GameObject>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var go = pending.Pop();
            foreach (var c in go.Components)
                if (c is Behaviour b) Rules.Run(b, report);
            for (int i = go.Children.Count - 1; i >= 0; i--) pending.Push(go.Children[i]);
        }
        return report.Problems;
    }

    /// <summary>Throws a <see cref="ContentValidationException"/> naming every problem under <paramref name="root"/>.</summary>
    public static void Check(string context, GameObject root)
    {
        var problems = Find(context, root);
        if (problems.Count > 0) throw new ContentValidationException(problems);
    }

    /// <summary>
    /// Builds <paramref name="template"/> into a scratch engine and checks it as <c>kind "path"</c>. The scratch
    /// engine holds the resources of <paramref name="resources"/> (templates the builder loads, clips), or the
    /// game's sounds when none are given.
    /// </summary>
    public static void CheckTemplate(ObjectTemplate template, string kind = "course", ResourceRegistry? resources = null)
    {
        var scratch = new GameEngine(new EngineOptions { Seed = 0 });
        if (resources == null)
        {
            GameSounds.Register(scratch.Resources);
        }
        else
        {
            foreach (var path in resources.Paths)
            {
                switch (resources.Load(path))
                {
                    case ObjectTemplate t: scratch.Resources.Register(t); break;
                    case AudioClip clip: scratch.Resources.Register(clip); break;
                }
            }
        }
        var root = scratch.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Check($"{kind} \"{template.Path}\"", root);
    }
}
