/*
 * Follows the stamina bar from a roll through the wait and the refill to the next roll. The bar
 * and the runner are checked together: the bar holds _hp, the timer and the colour, while the
 * runner's STAMINA_CNT says whether a roll is available.
 */
using Streetdash.Content.Audio;
using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Tests.Run;

public class StaminaBarTests
{
    private static void Roll(StageFixture f)
    {
        f.Sticks(0, 1, 0, -1);
        f.Step();
        f.Sticks(0, 0, 0, 0);
    }

    private static UISlider Slider(StageFixture f) => f.Engine.Scene.Find("Slider")!.GetComponent<UISlider>()!;

    [Fact]
    public void A_roll_empties_the_bar_for_15_s_of_game_time_then_it_refills_step_by_step_and_gives_the_roll_back()
    {
        var f = new StageFixture();
        f.UntilRunning();
        Assert.Equal(Color.Green, f.Bar.Fill.Color);
        Roll(f);
        Assert.Equal(Color.Yellow, f.Bar.Fill.Color);
        Assert.Equal(0f, Slider(f).Value);
        Assert.Equal(SoundPaths.Roll, f.Sounds[^1]);

        // The roll's own slow motion counts toward the wait.
        double wait = f.GameTimeUntil(() => f.Bar.FILL_CHECK);
        Assert.Equal(15.0, wait, 0.02);
        int steps = 0;
        // Adds up in float as a count of the frames needed, because rounding in the repeated sum
        // can make it differ by one from a plain division.
        for (float hp = 0; hp < 1; hp += Streetdash.Content.Scenes.StageScene.RefillPerFrame) steps++;
        // The first step comes in the frame the wait ends.
        int frames = 1;
        while (f.Bar.FILL_CHECK) { f.Step(); frames++; }
        Assert.Equal(steps, frames);
        Assert.True(f.Bar._hp >= 1);
        Assert.Equal(f.Bar._hp, Slider(f).Value);
        Assert.Equal(Color.Green, f.Bar.Fill.Color);
        Assert.Equal(1, f.Move.STAMINA_CNT);
        Assert.Equal(Gui_StaminaBar.INTERVALTIME, f.Bar.TIMERTRANS);
    }

    [Fact]
    public void A_stumble_while_empty_only_plays_the_fail_sound_and_leaves_the_wait_running()
    {
        var f = new StageFixture();
        f.UntilRunning();
        Roll(f);
        // The second push is taken once the roll's lockout is over, and then ends in a stumble
        // because the bar is still empty.
        f.StepUntil(() => f.Move.JUMP_CNT == 0);
        float left = f.Bar.TIMERTRANS;
        Roll(f);
        Assert.Equal(SoundPaths.StaminaFail, f.Sounds[^1]);
        Assert.Equal(0f, f.Bar._hp);
        // One frame has passed since the reading, at most 0.017 s, so a timer started afresh would
        // fall outside the range.
        Assert.InRange(f.Bar.TIMERTRANS, left - 0.05f, left);
    }

    [Fact]
    public void The_check_point_fills_the_bar_at_once_and_stops_the_wait_where_it_is()
    {
        var f = new StageFixture();
        f.UntilRunning();
        Roll(f);
        f.StepGame(2);
        float left = f.Bar.TIMERTRANS;
        f.Engine.Send(f.Bar.GameObject, "CheckPointCheckOn");
        Assert.Equal((1.01f, 1.01f, 1), (f.Bar._hp, Slider(f).Value, f.Move.STAMINA_CNT));
        Assert.Equal(Color.Green, f.Bar.Fill.Color);
        // Another second of game time must leave the timer unchanged, which shows that it stands
        // still.
        f.StepGame(1);
        Assert.Equal(left, f.Bar.TIMERTRANS);
    }
}
