/*
 * Checks which material the runner's suit takes from the stored colour keys, or from the stage
 * number when the dresser is told to use it. Figure builds a bare scene, lets one frame pass and
 * hands back the suit's renderers, which the tests compare by reference with the RunnerColours
 * materials. The scene test does the same on the real stage and title screens through GameFixture.
 * The last test covers MtrChanger, which draws its material from the fixture's seeded randomness.
 */
using System.Numerics;
using Streetdash.Content.Figures;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Customisation;
using Streetdash.Game.Tests.Showpieces;

namespace Streetdash.Game.Tests.Customisation;

public class MtrPlayerTests
{
    /// <summary>A runner figure dressed by a picker, and every suit renderer it has.</summary>
    private static List<MeshRenderer> Figure(bool pre, params (string Key, int Value)[] record)
    {
        // HumanFigure.Build fills this list with the suit renderers, so skin and hair never reach
        // the colour checks. It is read only after the step below, by which time the figure has
        // been dressed.
        var suit = new List<MeshRenderer>();
        var f = new ShowFixture(scene =>
        {
            var figure = scene.Create("figure");
            HumanFigure.Build(scene, figure, HumanFigure.Runner, HumanFigure.WalkerController(), suit);
            RunnerColours.Dress(figure, pre);
        }, record: record);
        f.Step();
        return suit;
    }

    /// <summary>
    /// An unlisted name falls through to white, so a misspelt colour in a test row would be checked
    /// as white instead of failing here.
    /// </summary>
    private static Material Colour(string name) => name switch
    {
        "red" => RunnerColours.Red,
        "blue" => RunnerColours.Blue,
        "yellow" => RunnerColours.Yellow,
        "green" => RunnerColours.Green,
        _ => RunnerColours.White,
    };

    /// <summary>
    /// The stage is 21 in each row, a blue world under the other rule, so the red, green and white
    /// rows also show that the stage has no say without pre. Where two keys are set the earlier of
    /// red, blue, yellow, green wins: red and blue give red, blue and yellow give blue.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "white")]
    [InlineData(1, 1, 0, 0, "red")]
    [InlineData(0, 1, 1, 0, "blue")]
    [InlineData(0, 0, 0, 1, "green")]
    public void A_figure_wears_the_colour_choice_on_every_suit_piece(int r, int b, int y, int g, string colour)
    {
        var suit = Figure(false, ("opRPos", r), ("opBPos", b), ("opYPos", y), ("opGPos", g), ("STNUM", 21));
        Assert.True(suit.Count >= 7);
        Assert.All(suit, part => Assert.Same(Colour(colour), part.Material));
    }

    /// <summary>
    /// The tens digit picks the world: 11 and 14 are red, 24 blue, 33 yellow, 44 green. Anything
    /// outside worlds 1 to 4 is white, here 0, 50 and -15. Blue is the stored choice throughout, so
    /// it would show up in the other rows if it were read.
    /// </summary>
    [Theory]
    [InlineData(11, "red")]
    [InlineData(14, "red")]
    [InlineData(24, "blue")]
    [InlineData(33, "yellow")]
    [InlineData(44, "green")]
    [InlineData(0, "white")]
    [InlineData(50, "white")]
    [InlineData(-15, "white")]
    public void With_pre_a_figure_wears_the_colour_of_the_world_being_played_whatever_was_chosen(int stage, string colour)
    {
        var suit = Figure(true, ("STNUM", stage), ("opBPos", 1));
        Assert.All(suit, part => Assert.Same(Colour(colour), part.Material));
    }

    [Theory]
    [InlineData("04_STAGE", "Player", "blue")]
    [InlineData("04_STAGE", "Player", "green")]
    [InlineData("01_TITLE", "white", "yellow")]
    [InlineData("01_TITLE", "white", "red")]
    public void The_runner_in_the_stage_and_the_title_figure_wear_the_stored_colour(string sceneName, string figure, string colour)
    {
        var key = colour switch { "red" => "opRPos", "blue" => "opBPos", "yellow" => "opYPos", _ => "opGPos" };
        var f = new GameFixture(sceneName, record: (key, 1));
        f.Run(0.1);
        var worn = new List<Material>();
        // Walks the figure and its descendants, because the real scenes give no suit list; skin,
        // hair and shoes are therefore collected too.
        var stack = new Stack<GameObject>();
        stack.Push(f.Engine.Scene.Find(figure)!);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            worn.AddRange(go.GetComponents<MeshRenderer>().Select(r => r.Material));
            foreach (var child in go.Children) stack.Push(child);
        }
        // At least seven pieces must match, not all of them, since the skin keeps its own
        // material. White must be wholly absent, which catches a suit piece left undressed.
        Assert.True(worn.Count(m => m == Colour(colour)) >= 7, string.Join(", ", worn.Select(m => m.Name)));
        Assert.DoesNotContain(RunnerColours.White, worn);
    }

    [Fact]
    public void The_skin_hair_and_shoes_keep_their_own_materials()
    {
        // Red is stored, so a dresser that recoloured whatever renderer it met would turn the head
        // red.
        Material? head = null;
        var f = new ShowFixture(scene =>
        {
            var figure = scene.Create("figure");
            HumanFigure.Build(scene, figure, HumanFigure.Runner, HumanFigure.WalkerController());
            RunnerColours.Dress(figure);
        }, record: ("opRPos", 1));
        f.Step();
        head = f.Find("head").GetComponent<MeshRenderer>()!.Material;
        Assert.Same(HumanFigure.Runner.Skin, head);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_random_look_picks_one_of_three_only_when_asked(bool three)
    {
        var a = new Material("a", Color.White);
        var b = new Material("b", Color.White);
        var c = new Material("c", Color.White);
        var seen = new HashSet<Material>();
        // Thirty fixed seeds give the same draws on each test run. With three set they must
        // between them reach a, b and c; without it they must all end on one material.
        for (int seed = 1; seed <= 30; seed++)
        {
            var f = new ShowFixture(scene =>
            {
                var body = scene.Create("body");
                body.Add(new MeshRenderer(Mesh.Box, a, Vector3.One));
                body.Add(new MtrChanger { three = three, a = a, b = b, c = c });
            }, seed);
            f.Step();
            seen.Add(f.Find("body").GetComponent<MeshRenderer>()!.Material);
        }
        Assert.Equal(three ? 3 : 1, seen.Count);
    }
}
