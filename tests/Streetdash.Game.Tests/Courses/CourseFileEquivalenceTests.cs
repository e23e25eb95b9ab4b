/*
 * Holds each course file to the course its builder class makes in code. Both are built in engines
 * of their own and written out as text, one line for the environment and then one for each object
 * and each component, indented by depth. The two texts are compared line by line. Walk goes down
 * the tree and reads public members by reflection, and Show turns each value into text that does
 * not depend on the culture or on object identity.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Streetdash.Content.Courses;
using Streetdash.Engine;

namespace Streetdash.Game.Tests.Courses;

public class CourseFileEquivalenceTests
{
    public static TheoryData<string> Paths() => new(Streetdash.Game.Run.LoaderStage.CoursePaths);

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_course_file_places_what_the_builder_placed(string path)
    {
        // The last arm takes whatever the others do not name, which today is _4-3. A path added to
        // the list needs an arm of its own, or it is compared with Course43.
        Func<Scene, GameObject> old = path switch
        {
            "_STAGE/_1-1" => Course11.Build,
            "_STAGE/_1-2" => Streetdash.Content.Courses.World1.Course12.Build,
            "_STAGE/_1-3" => Streetdash.Content.Courses.World1.Course13.Build,
            "_STAGE/_2-1" => Streetdash.Content.Courses.World2.Course21.Build,
            "_STAGE/_2-2" => Streetdash.Content.Courses.World2.Course22.Build,
            "_STAGE/_2-3" => Streetdash.Content.Courses.World2.Course23.Build,
            "_STAGE/_3-1" => Streetdash.Content.Courses.World3.Course31.Build,
            "_STAGE/_3-2" => Streetdash.Content.Courses.World3.Course32.Build,
            "_STAGE/_3-3" => Streetdash.Content.Courses.World3.Course33.Build,
            "_STAGE/_4-1" => Streetdash.Content.Courses.World4.Course41.Build,
            "_STAGE/_4-2" => Streetdash.Content.Courses.World4.Course42.Build,
            _ => Streetdash.Content.Courses.World4.Course43.Build,
        };
        var file = CourseTemplates.Find(path)!;
        // Checked before placing, because a file with problems holds no objects and would
        // otherwise show up only as a puzzling difference in the dump.
        Assert.True(file.IsValid, string.Join("\n", file.Problems));
        var a = Dump(old);
        var b = Dump(s => file.Place(s));
        var la = a.Split('\n');
        var lb = b.Split('\n');
        // Comparing up to the shorter length names the first line that differs; the length check
        // after the loop then catches lines that only one side has at its end.
        for (int i = 0; i < Math.Min(la.Length, lb.Length); i++)
            Assert.True(la[i] == lb[i], $"line {i}:\n builder {la[i]}\n file    {lb[i]}");
        Assert.Equal(la.Length, lb.Length);
    }

    private static string Dump(Func<Scene, GameObject> build)
    {
        // A new fixture for each dump keeps the two builds from seeing each other's objects. The
        // environment is read after build has run, so what the course sets there is compared too.
        var f = new GameFixture("04_STAGE", record: ("STNUM", 0));
        var root = build(f.Engine.Scene);
        var s = new StringBuilder();
        var env = f.Engine.Scene.Environment;
        s.Append(CultureInfo.InvariantCulture, $"env {env.SkyTop} {env.SkyHorizon} {env.FogColor} {env.FogStart} {env.FogEnd} {env.LightColor} {env.AmbientColor} {env.LightDirection}\n");
        Walk(root, 0, s);
        return s.ToString();
    }

    private static void Walk(GameObject go, int depth, StringBuilder s)
    {
        s.Append(CultureInfo.InvariantCulture, $"{new string(' ', depth)}{go.Name} tag={go.Tag} active={go.ActiveSelf} p={go.LocalPosition} r={go.LocalRotation}\n");
        foreach (var c in go.Components)
        {
            s.Append(new string(' ', depth + 1)).Append(c.GetType().Name);
            // GetMembers also returns methods and events. They come out of the switch as null and
            // are dropped below, so that null is not mistaken for a member whose value is null. A
            // getter that throws is skipped and leaves no text.
            foreach (var m in c.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance))
            {
                object? v;
                try
                {
                    v = m switch
                    {
                        FieldInfo fi => fi.GetValue(c),
                        PropertyInfo pi when pi.GetIndexParameters().Length == 0 && pi.CanRead => pi.GetValue(c),
                        _ => null,
                    };
                }
                catch (Exception) { continue; }
                if (m is not FieldInfo && m is not PropertyInfo) continue;
                // Members with these names are left out, so a difference in them does not count.
                if (m.Name is "GameObject" or "Transform" or "Engine" or "Scene" or "Store" or "Time" or "Input") continue;
                s.Append(' ').Append(m.Name).Append('=').Append(Show(v));
            }
            s.Append('\n');
        }
        foreach (var child in go.Children) Walk(child, depth + 1, s);
    }

    /// <summary>
    /// The order of the arms matters: a string is also an IEnumerable and would be split into
    /// characters if that arm came first. Objects and components are given by name only, which
    /// keeps references between them from recursing. Lists are cut at 50 entries, so a difference
    /// after the fiftieth goes unseen.
    /// </summary>
    private static string Show(object? v) => v switch
    {
        null => "null",
        GameObject g => "obj:" + g.Name,
        Component c => "comp:" + c.GetType().Name + "@" + c.GameObject.Name,
        string str => str,
        IEnumerable e => "[" + string.Join(",", e.Cast<object?>().Take(50).Select(Show)) + "]",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.GetType().IsValueType || v.GetType().IsEnum ? v.ToString()! : v.GetType().Name,
    };
}
