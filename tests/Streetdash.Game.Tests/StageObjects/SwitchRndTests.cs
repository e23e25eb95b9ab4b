/*
 * Checks the two ways SwitchRnd makes a random choice. The plain form arms two of its three HUMAN
 * objects at its start without a contact, and the sudden form arms one of its two CAR objects when
 * the runner touches it. The first two tests repeat the scene over many seeds to check the shares,
 * and vary whether the chosen objects have already run their start. The last one uses probes to
 * show that neither form reaches into the other's slots.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class SwitchRndTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_plain_form_arms_two_of_three_ping_pongs_a_third_of_the_time_each_pair_before_or_after_their_start(bool groupFirst)
    {
        // Counts how often each pair came up, keyed by the letters of the armed members, such as
        // "AC" for the first and third.
        var pairs = new Dictionary<string, int>();
        for (int seed = 0; seed < 240; seed++)
        {
            var members = new SwitchPingPong[3];
            SwitchRnd group = null!;
            var f = new StageObjectFixture(s =>
            {
                // Starts run in creation order, so this decides whether the arming comes before the members' starts.
                if (groupFirst) group = s.Create("group").Add(new SwitchRnd());
                for (int i = 0; i < 3; i++)
                    members[i] = StageObjectFixture.Switch(s, "crossing-" + i, new Vector3(-10, 0, 100 + 40 * i)).Add(new SwitchPingPong { A_X_POS = 10, ITW_TIME = 1 });
                if (!groupFirst) group = s.Create("group").Add(new SwitchRnd());
                group.HUMAN_A = members[0].GameObject;
                group.HUMAN_B = members[1].GameObject;
                group.HUMAN_C = members[2].GameObject;
            }, seed);
            // This single step is enough to arm the pair, because the plain form acts at its start
            // and waits for no contact.
            f.Step();
            var armed = string.Concat(members.Select((m, i) => m.HUMAN_RND_CHECK == 1 ? "ABC"[i].ToString() : ""));
            Assert.Equal(2, armed.Length);
            pairs[armed] = pairs.GetValueOrDefault(armed) + 1;
            // Movement is checked for seed 0 alone; the other seeds only add to the pair counts.
            // 1.1 s outlasts the ITW_TIME of 1 s, so armed members stand at exactly x = 10 while
            // the third has not moved.
            if (seed > 0) continue;
            foreach (var m in members) f.Touch(m.GameObject);
            f.Run(1.1);
            Assert.Equal(2, members.Count(m => m.GameObject.Position.X == 10));
        }
        Assert.Equal(3, pairs.Count);
        // 240 seeds over three pairs give 80 each on average with a spread of about 7, so the
        // range allows 25 either way.
        Assert.All(pairs.Values, n => Assert.InRange(n, 55, 105));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sudden_form_arms_one_of_two_movers_on_the_runner_contact_before_or_after_their_start(bool beforeTheirStart)
    {
        int firsts = 0;
        for (int seed = 0; seed < 120; seed++)
        {
            SwitchRnd picker = null!;
            var cars = new SwitchMover[2];
            var f = new StageObjectFixture(s =>
            {
                picker = StageObjectFixture.Switch(s, "picker", new Vector3(0, 0, 50)).Add(new SwitchRnd { sudden = true });
                for (int i = 0; i < 2; i++)
                {
                    var sw = StageObjectFixture.Switch(s, "car-" + i, new Vector3(i == 0 ? -12 : 12, 0, 100));
                    cars[i] = sw.Add(new SwitchMover { sudden = true, X_SP = i == 0 ? -3 : 3, ITW_TIME = 0.4f, no_child = true });
                    // Movers that wake only later have not run their start when the picker fires.
                    if (beforeTheirStart) sw.SetActive(false);
                }
                picker.CAR_A = cars[0].GameObject;
                picker.CAR_B = cars[1].GameObject;
            }, seed);
            f.Step();
            f.Touch(picker.GameObject);
            // In the case beforeTheirStart both cars are still inactive here, so the arming has to
            // reach an inactive object.
            Assert.Equal(1, cars.Count(c => c.play_sudden));
            Assert.True(picker.CHECK_ONTRI);
            // Waking the cars and stepping a frame runs any start still due. The chosen car must
            // keep play_sudden through it, and Single also fails if the other car became armed.
            foreach (var c in cars) c.GameObject.SetActive(true);
            f.Step();
            var chosen = cars.Single(c => c.play_sudden);
            if (chosen == cars[0]) firsts++;
            f.Touch(chosen.GameObject);
            f.Run(0.5);
            // 0.5 s outlasts the ITW_TIME of 0.4 s, so the jump is over: the first car goes from x
            // = -12 to -3, the second from 12 to 3.
            Assert.Equal(new Vector3(chosen.X_SP, 0, 100), chosen.GameObject.Position);
        }
        // An even choice over 120 seeds gives about 60 with a spread of 5 to 6.
        Assert.InRange(firsts, 40, 80);
    }

    [Fact]
    public void The_sudden_form_never_arms_ping_pongs_and_the_plain_form_ignores_contacts()
    {
        MessageProbe a = null!, car = null!;
        SwitchRnd plain = null!, sudden = null!;
        var f = new StageObjectFixture(s =>
        {
            // Probe a fills the slots that must stay unused: the HUMAN slots of the sudden form
            // and the CAR slots of the plain one. Any message it receives is therefore a failure.
            a = StageObjectFixture.Box(s, "a", "Untagged", new Vector3(0, 0, 300)).Add<MessageProbe>();
            car = StageObjectFixture.Box(s, "car", "Untagged", new Vector3(0, 0, 400)).Add<MessageProbe>();
            sudden = StageObjectFixture.Switch(s, "sudden", new Vector3(0, 0, 100)).Add(new SwitchRnd { sudden = true, HUMAN_A = a.GameObject, HUMAN_B = a.GameObject, HUMAN_C = a.GameObject, CAR_A = car.GameObject, CAR_B = car.GameObject });
            plain = StageObjectFixture.Switch(s, "plain", new Vector3(0, 0, 200)).Add(new SwitchRnd { HUMAN_A = car.GameObject, HUMAN_B = car.GameObject, HUMAN_C = car.GameObject, CAR_A = a.GameObject, CAR_B = a.GameObject });
        });
        f.Step();
        Assert.Equal(0, a.RndHumans);
        // The three HUMAN slots of the plain form hold the same probe, so arming two of three
        // arrives as two messages on it.
        Assert.Equal(2, car.RndHumans);
        f.Touch(plain.GameObject);
        Assert.False(plain.CHECK_ONTRI);
        Assert.Equal(0, a.Suddens);
        f.Touch(sudden.GameObject);
        Assert.Equal(1, car.Suddens);
        f.Run(5.1);
        Assert.False(sudden.Enabled);
    }
}
