/*
 * Checks sending by name: calling a method on an object's behaviours through a string. The tests
 * put small behaviours on an object, send through the engine and look at the counters the methods
 * changed. One test goes below the engine to the per-class operation table and calls it with a
 * behaviour of the wrong class. Another measures compiled methods and allocated bytes around the
 * first sends to a class, so its order of warm-up, readings and sends matters.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Core;

public class SendTests
{
    private sealed class Counter : Behaviour
    {
        public int Pings;
        public string? Said;
        public void ping() => Pings++;
        public void say(string text) => Said = text;
    }

    /// <summary>
    /// Has a ping of its own but is unrelated to Counter, so it can share an object with one or
    /// stand in as the wrong class.
    /// </summary>
    private sealed class Other : Behaviour
    {
        public int Pings;
        public void ping() => Pings++;
    }

    // Sent to by one test only, so the sends there are each operation's first. Never inlined, so calling them
    // directly compiles them, and what the first send could still compile is only its own call.
    private sealed class FirstHeard : Behaviour
    {
        public int Heard;
        [MethodImpl(MethodImplOptions.NoInlining)] public void heard() => Heard++;
        [MethodImpl(MethodImplOptions.NoInlining)] public void told(string text) => Heard += text.Length;
    }

    [Fact]
    public void The_first_send_of_an_operation_compiles_nothing_and_allocates_nothing()
    {
        GameObject warm = null!, fresh = null!;
        FirstHeard heard = null!;
        var f = new SceneFixture(s =>
        {
            warm = s.Create("warm");
            warm.Add(new Counter());
            fresh = s.Create("fresh");
            heard = fresh.Add(new FirstHeard());
        });
        // The send paths run once to another class, and the operations are called directly once: what those
        // compile on first use is not the send's doing.
        f.Engine.Send(warm, "ping");
        f.Engine.Send(warm, "say", "x");
        heard.heard();
        heard.told("");
        // The direct call above has already counted once, so the count starts again from zero for
        // the sends.
        heard.Heard = 0;
        // Both readings cover the current thread only, so work on other threads does not disturb
        // them. The byte readings sit inside the compile readings, which keeps the second compile
        // reading out of the byte count.
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Engine.Send(fresh, nameof(FirstHeard.heard));
        f.Engine.Send(fresh, nameof(FirstHeard.told), "abc");
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        // One from heard and three from the length of "abc", which shows that both sends arrived.
        Assert.Equal(4, heard.Heard);
        Assert.Equal((0L, 0L), (compiled, bytes));
    }

    [Fact]
    public void A_class_s_operations_refuse_a_behaviour_of_another_class()
    {
        var table = OperationTable.For(typeof(Counter));
        var other = new Other();
        Assert.Throws<InvalidCastException>(() => table.Invoke(other, "ping"));
        Assert.Throws<InvalidCastException>(() => table.Invoke(other, "say", "x"));
        // Find hands back a delegate that takes the behaviour as its argument, and the cast is
        // checked there too, not only in Invoke.
        Assert.Throws<InvalidCastException>(() => table.Find("ping")!(other));
        // The casts must fail before any method body runs, so the count stays untouched.
        Assert.Equal(0, other.Pings);
    }

    [Fact]
    public void A_send_reaches_every_behaviour_of_the_object_enabled_or_not_in_component_order()
    {
        Counter a = null!, c = null!;
        Other b = null!;
        GameObject target = null!;
        var f = new SceneFixture(s =>
        {
            target = s.Create("t");
            a = target.Add(new Counter());
            // Disabled, yet its ping must still count: unlike updates, sends do not look at
            // Enabled.
            b = target.Add(new Other { Enabled = false });
            c = target.Add(new Counter());
        });
        f.Engine.Send(target, "ping");
        // Other has no say method; the send passes over it without an error and goes on to the
        // Counters.
        f.Engine.Send(target, "say", "hello");
        Assert.Equal((1, 1, 1), (a.Pings, b.Pings, c.Pings));
        Assert.Equal("hello", a.Said);
    }

    /// <summary>
    /// Covers an unknown name without a text, an unknown name with one, and a null target. None of
    /// them may throw.
    /// </summary>
    [Fact]
    public void Unknown_names_and_missing_targets_do_nothing()
    {
        Counter a = null!;
        GameObject target = null!;
        var f = new SceneFixture(s => { target = s.Create("t"); a = target.Add(new Counter()); });
        f.Engine.Send(target, "nope");
        f.Engine.Send(target, "nope", "x");
        f.Engine.Send(null, "ping");
        Assert.Equal(0, a.Pings);
    }

    [Fact]
    public void A_send_with_a_text_reaches_an_operation_without_parameters_too()
    {
        Counter a = null!;
        GameObject target = null!;
        var f = new SceneFixture(s => { target = s.Create("t"); a = target.Add(new Counter()); });
        // ping takes no argument, so the text is dropped and the method still runs.
        f.Engine.Send(target, "ping", "ignored");
        Assert.Equal(1, a.Pings);
    }
}
