/*
 * Tests the reading of course text by CourseFile.Parse: which problems it names and where, and
 * which objects it yields. A file with any problem yields no objects, which several tests rely on.
 * Set pieces are followed from their definition to the moved copies at each use. The last two
 * tests leave the small samples and check the table of kinds and the twelve course files of the
 * game.
 */
using Streetdash.Content.Courses;
using Streetdash.Content.Courses.Format;

namespace Streetdash.Game.Tests.Courses;

public class CourseFileTests
{
    /// <summary>
    /// The column counts from 1, indentation included, and depends on the fault. A bad value is
    /// marked where the value starts (\"abc\" in `can x=abc` is column 7), an unknown or repeated
    /// field where its name starts (column 15 for speed after two leading spaces), and a missing
    /// field at the start of the line.
    /// </summary>
    [Theory]
    [InlineData("stopcar x=1 z=2", "t.course:1:1: unknown kind \"stopcar\"")]
    [InlineData("can x=abc z=100", "t.course:1:7: field \"x\" of \"can\" needs a number, not \"abc\"")]
    [InlineData("can x=1", "t.course:1:1: missing field \"z\" for \"can\"")]
    [InlineData("  can x=1 z=5 speed=3", "t.course:1:15: unknown field \"speed\" for \"can\" (it takes x, z, height)")]
    [InlineData("can x=1 z=5 x=2", "t.course:1:13: field \"x\" given twice")]
    [InlineData("can-row x0=0 z0=1 x1=0 z1=5 count=0", "t.course:1:35: field \"count\" of \"can-row\" is 0, must be 1 to 50")]
    [InlineData("can-row x0=0 z0=1 x1=0 z1=5 count=2.5", "t.course:1:35: field \"count\" of \"can-row\" needs a whole number, not \"2.5\"")]
    [InlineData("car x=1 z=2 lead=50 x_speed=3 vehicle=tram", "t.course:1:39: field \"vehicle\" of \"car\" needs one of car, taxi, van, bus, not \"tram\"")]
    [InlineData("parked-cars side=0 from=1 to=100 spacing=50", "t.course:1:1: \"side\" is -1 (left) or 1 (right)")]
    [InlineData("cart x=1 z=2 lead=50 x_speed=3 second_x=4", "t.course:1:1: a second cart needs both \"second_x\" and \"second_z\"")]
    [InlineData("can x=1 z=\"5", "t.course:1:11: a quote that is never closed")]
    [InlineData("can x", "t.course:1:5: \"x\" needs a value: write x=VALUE")]
    [InlineData("piece name=p\ncan x=0 z=0", "t.course:1:1: piece \"p\" is never closed with end")]
    [InlineData("end", "t.course:1:1: end without a piece")]
    [InlineData("piece name=can\nend", "t.course:1:12: piece \"can\" has the name of a kind")]
    [InlineData("piece name=p\nend\np x=1 lead=3", "t.course:3:7: piece \"p\" takes x and z only, not \"lead\"")]
    [InlineData("sky fog_start=10", "t.course:1:1: a sky without a preset needs \"top\", \"horizon\" and \"fog\"")]
    [InlineData("sky top=\"#12345\" horizon=\"#000000\" fog=\"#000000\"", "t.course:1:9: field \"top\" of \"sky\" needs a colour (\"#RRGGBB\" or r,g,b from 0 to 1), not \"#12345\"")]
    public void A_line_that_does_not_read_names_its_problem_at_its_line_and_column(string text, string problem)
    {
        var file = CourseFile.Parse("t.course", text);
        // Each text must give one problem and no more, so a fault that sets off a second message
        // fails here.
        Assert.Equal(problem, Assert.Single(file.Problems).ToString());
        Assert.Empty(file.Objects);
    }

    [Fact]
    public void Comments_blank_lines_and_quoted_hashes_read_and_a_set_piece_is_placed_moved_where_it_is_used()
    {
        var file = CourseFile.Parse("t.course", """
            course name=_9-9   # the root's name
            # a pair of cans and a bin, used twice
            piece name=pair
                can-row x0=-1 z0=0 x1=1 z1=0 count=2
                bin x=0 z=10
            end

            pair x=2 z=100
            pair z=300
            sky top="#102030" horizon=0,0.5,1 fog="#FFFFFF" light_dir=0,-1,0
            """);
        Assert.Empty(file.Problems);
        Assert.Equal("_9-9", file.RootName);
        // The two uses of pair give four objects and the sky one more. The course line and the
        // definition of the piece place nothing themselves.
        Assert.Equal(["can-row", "bin", "can-row", "bin", "sky"], file.Objects.Select(o => o.Kind.Name));
        // A use adds its x and z to those written in the piece: x0 is -1 + 2 = 1 and z0 is 0 +
        // 100. The second use leaves x out, which counts as 0, and moves the bin to 10 + 300 =
        // 310.
        Assert.Equal(1, file.Objects[0].Number("x0"));
        Assert.Equal(100, file.Objects[0].Number("z0"));
        Assert.Equal(2, file.Objects[1].Number("x"));
        Assert.Equal(310, file.Objects[3].Number("z"));
        // A placed copy carries the line where the piece is used (8), not the line inside the
        // piece that describes it (4).
        Assert.Equal(8, file.Objects[0].Line);
        // No line of the text gives a height, so this is the default of the field.
        Assert.Equal(1.3f, file.Objects[0].Number("height"));
    }

    [Fact]
    public void Every_line_in_trouble_is_named_and_the_file_then_places_nothing()
    {
        var file = CourseFile.Parse("t.course", "can x=1 z=5\nstopcar\ncan x=q z=1\ngoal z=900");
        Assert.Equal(["t.course:2:1: unknown kind \"stopcar\"", "t.course:3:7: field \"x\" of \"can\" needs a number, not \"q\""], file.Problems.Select(p => p.ToString()));
        Assert.Empty(file.Objects);
    }

    [Fact]
    public void Every_kind_is_found_by_its_own_word_and_names_its_fields_once()
    {
        foreach (var kind in Content.Courses.Kinds.CourseKinds.All)
        {
            // If two kinds shared a word, Find would return the same one for both and Assert.Same
            // would fail for the other.
            Assert.Same(kind, Content.Courses.Kinds.CourseKinds.Find(kind.Name));
            Assert.Equal(kind.Fields.Count, kind.Fields.Select(f => f.Name).Distinct().Count());
        }
    }

    [Fact]
    public void The_twelve_course_files_of_the_game_read_cleanly()
    {
        foreach (var path in Streetdash.Game.Run.LoaderStage.CoursePaths)
        {
            var file = CourseTemplates.Find(path);
            Assert.NotNull(file);
            Assert.True(file.IsValid, string.Join("\n", file.Problems));
            // Takes what follows the last slash: _STAGE/_1-1 must have the root name _1-1.
            Assert.Equal(path[(path.LastIndexOf('/') + 1)..], file.RootName);
        }
    }
}
