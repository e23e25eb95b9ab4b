/*
 * Checks the stage scene as it is built: that its behaviours hold the objects and components they
 * work with, and that the opening hint is hidden on time. The wiring test reads the scene right
 * after the load, before any frame is stepped, so a missing reference shows up here by itself and
 * not as a failure in the middle of a run.
 */
using Streetdash.Engine;
using Streetdash.Game.Debug;
using Streetdash.Game.Run;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Tests.Run;

public class StageSceneTests
{
    [Fact]
    public void The_stage_scene_wires_every_reference_its_behaviours_need()
    {
        var f = new StageFixture();
        var scene = f.Engine.Scene;
        var m = f.Move;
        Assert.Equal("Player", f.Runner.Tag);
        Assert.NotNull(f.Runner.GetComponent<CharacterMover>());
        Assert.True(f.Runner.GetComponent<Collider>()!.IsTrigger);
        Assert.All(new object?[] { m.mate, m.Lstick, m.Rstick, m.P_OBJ_SOUND, m.GUI_STAMINA, m.GUI_SUBCAME, m.seMNG, m.GUI_GETSODA }, Assert.NotNull);
        Assert.Equal((StickSide.Left, StickSide.Right), (m.Lstick.Side, m.Rstick.Side));
        Assert.NotNull(m.P_OBJ_SOUND.GetComponent<Obj_Sound>());
        // Sources without a clip are left out, so the count drops if a sound is not assigned.
        Assert.Equal(4, m.P_OBJ_SOUND.GetComponents<AudioSource>().Count(s => s.Clip != null));
        Assert.Equal(2, scene.Find("SOUND_ENV")!.GetComponents<AudioSource>().Count(s => s.Clip != null));
        Assert.Equal(2, m.GUI_STAMINA.GetComponents<AudioSource>().Count(s => s.Clip != null));
        Assert.NotNull(m.GUI_GETSODA.GetComponent<AudioSource>()!.Clip);
        // Bar and slider must share one Fill object, or the colour would change on a different
        // image from the one the slider drives.
        Assert.Same(f.Bar.Fill, scene.Find("Slider")!.GetComponent<UISlider>()!.Fill);
        Assert.Same(f.Runner, f.Bar.PLAYER_STAMINA);
        Assert.True(f.Bar.FILLSPEED > 0);
        Assert.Same(f.Runner, scene.Find("Main Camera")!.GetComponent<CamPlayer>()!.player);
        var camsub = m.GUI_SUBCAME.GetComponent<Camsub>()!;
        Assert.NotSame(camsub.mainCame, camsub.subCame);
        Assert.Same(f.Runner, scene.Find("TestController")!.GetComponent<TestController>()!.player);
        Assert.NotNull(scene.Find("LoaderStage")!.GetComponent<LoaderStage>());
    }

    [Fact]
    public void The_opening_hint_goes_away_5_s_after_the_start()
    {
        var f = new StageFixture();
        // 4.9 s and then 0.2 s put the two checks on either side of the 5 s mark.
        f.StepSeconds(4.9);
        Assert.True(f.Move.mate.ActiveSelf);
        f.StepSeconds(0.2);
        Assert.False(f.Move.mate.ActiveSelf);
    }
}
