using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Run;

public class MovePromptTests
{
    // The stage fixture places no course of its own: the marks are set down by each test (on a stage code, whose
    // record keeps what was learnt).
    private static UIText Label(StageFixture f, string name) => f.Engine.Scene.Find(name)!.GetComponent<UIText>()!;

    private static string? Shown(StageFixture f) => Label(f, "MovePrompt") is { GameObject.ActiveSelf: true } t ? t.Text : null;

    [Fact]
    public void A_prompt_shows_the_bound_keys_from_two_seconds_before_its_mark_until_the_move_is_made_and_never_stops_the_run()
    {
        var f = new StageFixture(record: (ProgressKeys.STNUM, 11));
        f.Props.Prompt(MovePrompt.Jump, 600);
        f.UntilRunning();
        f.StepUntil(() => f.Position.Z > 380);
        Assert.Null(Shown(f));
        f.StepUntil(() => f.Position.Z >= 400);
        f.Step();
        Assert.Equal("JUMP   J  /  W + \u2191", Shown(f));
        Assert.Single(f.Sounds, s => s == "SE/prompt");

        // It steps aside for the pause and comes back after it, without a second chime.
        f.Engine.Scene.Find("PauseController")!.GetComponent<Streetdash.Game.Screens.PauseController>()!.OnPause();
        f.Step();
        Assert.Null(Shown(f));
        f.Engine.Paused = false;
        f.Step();
        Assert.Equal("JUMP   J  /  W + \u2191", Shown(f));
        Assert.Single(f.Sounds, s => s == "SE/prompt");
        Assert.Equal("gamepad Y", Label(f, "MovePromptSub").Text);
        Assert.False(f.Engine.Paused);
        Assert.Equal(1f, f.Engine.Time.TimeScale);

        // The move made (both sticks up, as the J key pushes them), the prompt goes and the save keeps it.
        f.Sticks(0, 1, 0, 1);
        f.Step(2);
        f.Sticks(0, 0, 0, 0);
        Assert.Null(Shown(f));
        Assert.Equal(MovePrompt.DoneBit(MovePrompt.Jump), f.Engine.Store.GetInt(ProgressKeys.MOVESDONE));
    }

    [Fact]
    public void A_prompt_not_followed_goes_once_the_runner_has_passed_its_mark_and_the_next_mark_prompts_again()
    {
        var f = new StageFixture(record: (ProgressKeys.STNUM, 11));
        f.Props.Prompt(MovePrompt.Roll, 400);
        f.Props.Prompt(MovePrompt.Roll, 900);
        f.UntilRunning();
        f.StepUntil(() => f.Position.Z > 300);
        Assert.StartsWith("ROLL   K  /  W + \u2193", Shown(f));
        f.StepUntil(() => f.Position.Z > 420);
        Assert.Null(Shown(f));
        f.StepUntil(() => f.Position.Z > 710);
        Assert.StartsWith("ROLL", Shown(f));
        Assert.Equal(0, f.Engine.Store.GetInt(ProgressKeys.MOVESDONE));
    }

    [Fact]
    public void A_move_the_save_has_made_is_never_prompted_and_other_moves_still_are()
    {
        var f = new StageFixture(record: [(ProgressKeys.STNUM, 11), (ProgressKeys.MOVESDONE, MovePrompt.DoneBit(MovePrompt.Steer) | MovePrompt.DoneBit(MovePrompt.Roll))]);
        f.Props.Prompt(MovePrompt.Steer, 250, lead: 250);
        f.Props.Prompt(MovePrompt.Roll, 300);
        f.Props.Prompt(MovePrompt.DriftLeft, 320);
        f.Step(30);
        Assert.Null(Shown(f));
        f.UntilRunning();
        f.StepUntil(() => f.Position.Z > 130);
        Assert.Equal("DRIFT LEFT   Q  /  A + \u2190", Shown(f));
        // Steering alone makes no drift; both sticks to one side do.
        f.Sticks(-1, 0, 0, 0);
        f.Step(3);
        Assert.NotNull(Shown(f));
        f.Sticks(-1, 0, -1, 0);
        f.Step(2);
        Assert.Null(Shown(f));
    }

    [Fact]
    public void Course_1_1_prompts_the_slide_from_the_frozen_start_and_marks_where_each_move_is_first_needed()
    {
        var f = new StageFixture(course: true, record: (ProgressKeys.STNUM, 11));
        f.Step(30);
        Assert.Equal("STEER   A / D", Shown(f));
        // Up before the run starts, it comes without its chime: the frozen start stays silent.
        Assert.Empty(f.Sounds);
        Assert.Equal("you keep sliding to the side you last steered", Label(f, "MovePromptSub").Text);
        var marks = new List<MovePrompt>();
        f.Engine.Scene.FindAll(marks);
        Assert.Equal([(MovePrompt.Steer, 250f), (MovePrompt.DriftLeft, 1640f), (MovePrompt.Jump, 2300f), (MovePrompt.Roll, 2900f)],
            marks.Select(m => (m.MOVE, m.AT_Z)).ToList());

        // Steering is the move: the prompt goes.
        f.UntilRunning();
        f.Sticks(-1, 0, 0, 0);
        f.Step(2);
        Assert.Null(Shown(f));
        Assert.Equal(MovePrompt.DoneBit(MovePrompt.Steer), f.Engine.Store.GetInt(ProgressKeys.MOVESDONE));
    }

    [Fact]
    public void A_prompt_names_the_keys_the_player_bound()
    {
        var f = new StageFixture(record: (ProgressKeys.STNUM, 11));
        var b = f.Engine.Settings.Bindings;
        b.Bind(InputAction.Jump, DeviceKey.Space);
        b.Bind(InputAction.RightStickUp, DeviceKey.I);
        b.Bind(InputAction.Jump, PadButton.A);
        f.Props.Prompt(MovePrompt.Jump, 100, lead: 300);
        f.Step();
        Assert.Equal("JUMP   SPACE  /  W + I", Shown(f));
        // A took the confirm's place, so confirm moved to the jump's old button.
        Assert.Equal("gamepad A", Label(f, "MovePromptSub").Text);
    }
}
