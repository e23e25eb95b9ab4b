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

    private sealed class Other : Behaviour
    {
        public int Pings;
        public void ping() => Pings++;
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
            b = target.Add(new Other { Enabled = false });
            c = target.Add(new Counter());
        });
        f.Engine.Send(target, "ping");
        f.Engine.Send(target, "say", "hello");
        Assert.Equal((1, 1, 1), (a.Pings, b.Pings, c.Pings));
        Assert.Equal("hello", a.Said);
    }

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
        f.Engine.Send(target, "ping", "ignored");
        Assert.Equal(1, a.Pings);
    }
}
