using System.Text.RegularExpressions;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.Contracts;

/// <summary>
/// A send or delayed call to a name no behaviour has does nothing, silently. Operations named with nameof are checked
/// by the compiler; this test checks the ones still written as text in the sources against every behaviour's public
/// operations, and the operations several classes share (<see cref="SharedOperations"/>) against their receivers.
/// </summary>
public partial class OperationNameTests
{
    /// <summary>The menu figure's pursuit call, which nothing answers by design.</summary>
    private static readonly HashSet<string> Unanswered = new(StringComparer.Ordinal) { "OnPursue" };

    // A delayed call: Invoke("name", delay).
    [GeneratedRegex(@"\bInvoke\(\s*""(?<name>[^""]+)""\s*,")]
    private static partial Regex DelayedCall();

    // A send: Send(target, "name") or Send(target, "name", text), the target a plain expression without commas.
    [GeneratedRegex(@"\bSend\([^;"",]*,\s*""(?<name>[^""]+)""\s*(?<next>[,)])")]
    private static partial Regex SendCall();

    // The operation a button sends when pressed, set on the button or as a builder's default.
    [GeneratedRegex(@"\b[Oo]peration\s*=\s*""(?<name>[^""]+)""")]
    private static partial Regex ButtonOperation();

    [Fact]
    public void Every_operation_named_as_text_in_a_send_or_delayed_call_is_a_public_operation_of_some_behaviour()
    {
        var tables = BehaviourClasses().Select(OperationTable.For).ToList();
        bool Plain(string name) => tables.Any(t => t.Find(name) != null);
        // A send with a text runs an operation without parameters when the class has none that takes the text.
        bool Any(string name) => tables.Any(t => t.Has(name));
        var unknown = new List<string>();
        int seen = 0;
        foreach (var file in Sources())
        {
            var text = File.ReadAllText(file);
            void Check(Match m, Func<string, bool> known, string kind)
            {
                seen++;
                var name = m.Groups["name"].Value;
                if (known(name) || Unanswered.Contains(name)) return;
                int line = text.AsSpan(0, m.Index).Count('\n') + 1;
                unknown.Add($"{Path.GetRelativePath(RepositoryRoot(), file)}:{line}: {kind} \"{name}\"");
            }
            foreach (Match m in DelayedCall().Matches(text)) Check(m, Plain, "delayed call of");
            foreach (Match m in SendCall().Matches(text))
            {
                bool withText = m.Groups["next"].Value == ",";
                Check(m, withText ? Any : Plain, withText ? "send with text of" : "send of");
            }
            foreach (Match m in ButtonOperation().Matches(text)) Check(m, Plain, "button send of");
        }
        Assert.True(unknown.Count == 0, "no behaviour has these operations:\n" + string.Join("\n", unknown));
        // The scan would pass on sources it failed to find; the game has some operation names as text on purpose.
        Assert.True(seen > 0, "no send named its operation as text: the scan found no sources");
    }

    // Who answers each operation several classes share: a receiver that renames its operation, or a constant that
    // drifts from the receivers' name, leaves a send that does nothing.
    public static TheoryData<string, Type[]> SharedReceivers => new()
    {
        { SharedOperations.playerHitOn, new[] { typeof(SwitchMover), typeof(SwitchMVSTOP), typeof(SwitchPingPong), typeof(SwitchVirt) } },
        { SharedOperations.BodyRotateStart, new[] { typeof(BodyEnemy), typeof(BodyThrower), typeof(Vend) } },
        { SharedOperations.CartOn, new[] { typeof(BodyCago), typeof(BodyHotel) } },
    };

    [Theory]
    [MemberData(nameof(SharedReceivers))]
    public void A_shared_operation_is_answered_by_exactly_its_receivers(string operation, Type[] receivers)
    {
        var answering = BehaviourClasses().Where(t => OperationTable.For(t).Find(operation) != null).Select(t => t.Name).Order();
        Assert.Equal(receivers.Select(t => t.Name).Order(), answering);
    }

    [Fact]
    public void Every_shared_operation_has_its_receivers_listed_and_is_named_as_it_is_sent()
    {
        var constants = typeof(SharedOperations).GetFields().Select(f => (Field: f.Name, Value: (string)f.GetRawConstantValue()!)).ToList();
        Assert.All(constants, c => Assert.Equal(c.Field, c.Value));
        var listed = SharedReceivers.Select(row => (string)row[0]);
        Assert.Equal(constants.Select(c => c.Value).Order(), listed.Order());
    }

    /// <summary>Every behaviour class of the game, its engine and its tools.</summary>
    private static IEnumerable<Type> BehaviourClasses() =>
        new[]
        {
            typeof(Behaviour).Assembly, typeof(Streetdash.Game.Run.PlayerMove).Assembly,
            typeof(Streetdash.Content.GameContent).Assembly, typeof(Streetdash.Cli.GameFactory).Assembly,
        }
        .SelectMany(a => a.GetTypes())
        .Where(t => t.IsSubclassOf(typeof(Behaviour)) && !t.ContainsGenericParameters);

    private static IEnumerable<string> Sources() =>
        Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Streetdash.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Streetdash.slnx) is not above " + AppContext.BaseDirectory);
    }
}
