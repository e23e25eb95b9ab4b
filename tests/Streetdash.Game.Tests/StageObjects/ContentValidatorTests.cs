/*
 * Checks that ContentValidator reports references which a behaviour's mode needs but its object
 * lacks, and accepts complete wiring. Wire builds one faulty case by name inside an
 * ObjectTemplate, and the theory compares the exception from CheckTemplate with the expected text.
 * The last test calls Find on an object in a live scene, which returns the problems as a
 * collection instead of throwing. The case names in Wire and in the theory's data must stay in
 * step.
 */
using System.Numerics;
using Streetdash.Content.Validation;
using Streetdash.Engine;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Tests.StageObjects;

public class ContentValidatorTests
{
    // Each case wires one object "x" badly under a root; "y" is a spare target object.
    private static void Wire(string @case, Scene s, GameObject root)
    {
        var x = s.Create("x", root);
        var y = s.Create("y", root);
        // A player without a clip, to tell a silent audio player apart from a missing one.
        var silent = new AudioSource();
        // An unknown name adds nothing to x, so a mistyped case shows up as a missing exception.
        switch (@case)
        {
            case "mover": x.Add(new SwitchMover()); break;
            // CHILD is filled here, but y carries no behaviour that could receive the message.
            case "mover-child-deaf": x.Add(new SwitchMover { CHILD = y }); break;
            // BodyCago on y makes CHILD acceptable in cart mode, which leaves SUB_CHILD as the
            // gap.
            case "cart-sub": y.Add<BodyCago>(); x.Add(new SwitchMover { sw_only = true, SUB = true, CHILD = y }); break;
            case "voice": x.Add(new SwitchMover { voice_only = true }); break;
            case "sudden-voice": x.Add(silent); x.Add(new SwitchMover { sudden = true, voice_only = true }); break;
            case "pole-switch": x.Add(new SwitchPingPong { pole = true }); break;
            case "human": x.Add(new BodyEnemy { human = true }); break;
            case "pole-body": x.Add(new BodyEnemy { pole = true }); break;
            case "appear-drawn": x.Add(new MeshRenderer()); x.Add(new BodyEnemy { appear = true }); break;
            case "thrower": x.Add(new BodyThrower()); break;
            // The one-sample clip and the renderer meet the other needs, so the missing physics
            // body is what gets reported first.
            case "gravity": x.Add(new AudioSource { Clip = new AudioClip("c", new float[1]) }); x.Add(new MeshRenderer()); x.Add(new BodyGravity()); break;
            case "hotel": x.Add(new BodyHotel()); break;
            // The sound is supplied, which leaves the render component as the gap.
            case "trash": x.Add(new AudioSource { Clip = new AudioClip("c", new float[1]) }); x.Add(new BodyTrash()); break;
            case "mvstop": x.Add(new SwitchMVSTOP()); break;
            case "virt": y.Add<BodyEnemy>(); x.Add(new SwitchVirt { CHILD = y }); break;
            // x serves as HUMAN_A and HUMAN_B because it gets a SwitchPingPong at the end of this
            // case. y has only a SwitchMover, so HUMAN_C is the one reported.
            case "rnd-plain": y.Add<SwitchMover>(); x.Add(new SwitchRnd { HUMAN_A = x, HUMAN_B = x, HUMAN_C = y }); x.Add<SwitchPingPong>(); break;
            // y does carry a SwitchMover, but its sudden flag is not set, and that must count as a
            // fault too.
            case "rnd-sudden": y.Add<SwitchMover>(); x.Add(new SwitchRnd { sudden = true, CAR_A = y }); break;
            case "vend": x.Add(new Vend { attacker = true }); break;
        }
    }

    [Theory]
    [InlineData("mover", "object \"x\" (SwitchMover): CHILD is empty but mover mode needs it")]
    [InlineData("mover-child-deaf", "object \"x\" (SwitchMover): CHILD \"y\" has no behaviour that takes \"BodyRotateStart\", which mover mode sends it")]
    [InlineData("cart-sub", "object \"x\" (SwitchMover): SUB_CHILD is empty but cart mode with SUB needs it")]
    [InlineData("voice", "object \"x\" (SwitchMover): sound is empty (no audio player on the object) but voice mode needs it")]
    [InlineData("sudden-voice", "object \"x\" (SwitchMover): sound has no clip (the object's first audio player is silent) but voice mode plays it")]
    [InlineData("pole-switch", "object \"x\" (SwitchPingPong): CHILD is empty but pole mode needs it")]
    [InlineData("human", "object \"x\" (BodyEnemy): PARENTS is empty but human mode without no_parents needs it")]
    [InlineData("pole-body", "object \"x\" (BodyEnemy): sound is empty (no audio player on the object) but pole mode needs it")]
    [InlineData("appear-drawn", "object \"x\" (BodyEnemy): RNDR is drawn from the start but appear mode shows it only once a pedestrian has touched it")]
    [InlineData("thrower", "object \"x\" (BodyThrower): PARENTS is empty but the strike needs it")]
    [InlineData("gravity", "object \"x\" (BodyGravity): rb is empty (no physics body on the object) but the drop needs it")]
    [InlineData("hotel", "object \"x\" (BodyHotel): sound is empty (no audio player on the object) but the release needs it")]
    [InlineData("trash", "object \"x\" (BodyTrash): RNDR is empty (no render component on the object) but the throw needs it")]
    [InlineData("mvstop", "object \"x\" (SwitchMVSTOP): CHILD is empty but the contact needs it")]
    [InlineData("virt", "object \"x\" (SwitchVirt): sound is empty (no audio player on the object) but SE_CHECK needs it")]
    [InlineData("rnd-plain", "object \"x\" (SwitchRnd): HUMAN_C \"y\" carries no SwitchPingPong, which the plain form needs")]
    [InlineData("rnd-sudden", "object \"x\" (SwitchRnd): CAR_A \"y\" carries no SwitchMover with sudden set, which the sudden form needs")]
    [InlineData("vend", "object \"x\" (Vend): PARENTS is empty but attacker mode needs it")]
    public void A_reference_a_mode_needs_is_reported_by_object_and_field(string @case, string expected)
    {
        var template = new ObjectTemplate("_STAGE/_test", s =>
        {
            var root = s.Create("course");
            Wire(@case, s, root);
            return root;
        });
        var e = Assert.Throws<ContentValidationException>(() => ContentValidator.CheckTemplate(template));
        // Only the first problem is compared in full, with the template path in front, so a case
        // may raise further problems after it. The order in which the validator reports them
        // therefore matters.
        Assert.Equal("course \"_STAGE/_test\": " + expected, e.Problems[0]);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Complete_wiring_and_behaviours_without_rules_pass()
    {
        var f = new StageObjectFixture(s =>
        {
            var sw = s.Create("sw");
            var cart = s.Create("cart");
            cart.Add<BodyCago>();
            // Each of the two movers on this object is judged by its own flags. The first has a
            // cart that carries BodyCago; the second has no CHILD, which no_child permits.
            sw.Add(new SwitchMover { sw_only = true, CHILD = cart });
            sw.Add(new SwitchMover { no_child = true });
            // Stands for a behaviour the validator has no rules for, which must be passed over
            // without a report.
            sw.Add<MessageProbe>();
        });
        Assert.Empty(ContentValidator.Find("scene", f.Engine.Scene.Find("sw")!));
    }
}
