using Streetdash.Engine;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;
using Streetdash.Game.Settings;

namespace Streetdash.Game.Tests.Replays;

public sealed class AssistedRunTests
{
    private static RunRig Assisted(RunAssists assists, int seed = 5)
    {
        var rig = new RunRig(seed: seed);
        var settings = GameSettings.Of(rig.Engine);
        settings.GameSpeed = assists.Speed;
        settings.UnlimitedRolls = assists.UnlimitedRolls;
        settings.NoDeath = assists.NoDeath;
        return rig;
    }

    [Theory]
    [InlineData(70, false, true)]
    [InlineData(100, true, false)]
    [InlineData(50, true, true)]
    public void An_assisted_run_keeps_its_assists_in_its_file_and_replays_to_the_same_end_with_the_settings_changed_since(int speed, bool rolls, bool noDeath)
    {
        var assists = new RunAssists(speed, rolls, noDeath);
        var played = Assisted(assists).Stage(11);
        played.UntilEnd(RunRig.Script(played.Engine));
        var run = played.Keeper.Last!;
        Assert.Equal(assists, run.Header.Assists);

        // Through the file, and replayed by a player whose settings have no assist at all.
        using var file = new MemoryStream();
        RunFile.Write(run, file);
        var read = RunFile.Read(file.ToArray());
        Assert.Equal(assists, read.Header.Assists);
        var replay = new RunRig(seed: 77);
        replay.Keeper.BeginReplay(read, null, keepScratch: true);
        replay.Stage().Frames(200);
        // The replay is marked as its run was, and its marks read on the 3D view.
        Assert.Equal("ASSIST", replay.Engine.Scene.Find("AssistNote")!.GetComponent<UIText>()!.Text);
        Assert.Equal(speed / 100f, replay.Engine.Time.Pace);
        var unreadable = new List<string>();
        Screens.TextContrastTests.Check(replay.Engine, unreadable);
        Assert.Empty(unreadable);
        replay.Frames(played.Runner.Count - 200);

        Assert.Equal(played.Loads, replay.Loads);
        Assert.Equal(played.Runner, replay.Runner);
        Assert.Equal(played.Record, replay.Record);
        var again = replay.Keeper.Replayed!;
        Assert.Equal((run.Header.Ending, run.Header.Cans, run.Frames, run.Header.Assists), (again.Header.Ending, again.Header.Cans, again.Frames, again.Header.Assists));
    }

    [Fact]
    public void The_assists_slow_the_game_spare_the_runner_keep_its_rolls_and_mark_the_hud_and_an_ordinary_run_has_none()
    {
        var rig = Assisted(new RunAssists(60, true, true)).Stage(11);
        rig.Frames(2);
        var engine = rig.Engine;
        Assert.Equal(0.6f, engine.Time.Pace);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.Equal("ASSIST", engine.Scene.Find("AssistNote")!.GetComponent<UIText>()!.Text);
        var move = engine.Scene.FindWithTag("Player")!.GetComponent<PlayerMove>()!;
        // The runner starts after 2 s of game time, which at 60 % take 3.3 s.
        rig.Frames(190);
        Assert.False(move.CONTROLLABLE_INTER_CHK);
        rig.Frames(20);
        Assert.True(move.CONTROLLABLE_INTER_CHK);
        // A roll keeps the stamina and the bar stays full.
        rig.Frames(1, _ => (engine.Input.LeftStick, engine.Input.RightStick) = (new(0, 1), new(0, -1)));
        rig.Frames(1, _ => (engine.Input.LeftStick, engine.Input.RightStick) = (default, default));
        Assert.True(move.ROLLING_WHILE_CHK);
        Assert.Equal(1, move.STAMINA_CNT);
        Assert.Equal(1f, engine.Scene.Find("Slider")!.GetComponent<UISlider>()!.Value);
        // The run that kills an ordinary runner on 1-1 goes on to the goal: no contact kills.
        rig.UntilEnd();
        Assert.False(move.HIT_TRIGGER_ENTER_CHK);
        Assert.Equal(RunEnding.Goal, rig.Keeper.Last!.Header.Ending);
        // The goal screen says the run was assisted; the stage's speed is gone with the stage.
        Assert.Equal(1f, engine.Time.Pace);
        Assert.Equal("ASSIST  SPEED 60 %  UNLIMITED ROLLS  NO DEATH", engine.Scene.Find("AssistMark")!.GetComponent<UIText>()!.Text);

        var plain = new RunRig().Stage(11).Frames(2);
        Assert.Equal(1f, plain.Engine.Time.Pace);
        Assert.Equal("", plain.Engine.Scene.Find("AssistNote")!.GetComponent<UIText>()!.Text);
        Assert.Equal(RunAssists.None, GameSettings.Of(plain.Engine).Assists);
    }
}
