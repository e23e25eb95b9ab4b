using System.Numerics;
using Streetdash.Content.Audio;
using Streetdash.Content.Courses;
using Streetdash.Content.Figures;
using Streetdash.Content.Showpieces;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Debug;
using Streetdash.Game.Replays;
using Streetdash.Game.Run;
using Streetdash.Game.Sound;

namespace Streetdash.Content.Scenes;

/// <summary>
/// "04_STAGE": the runner, its two cameras, the HUD (can counter, stamina bar, sticks, opening hint), the run sounds,
/// the stage loader that places the course, and the developer test switches (all off).
/// </summary>
public static class StageScene
{
    /// <summary>Where the follow camera rides: above and behind the runner, looking a little down the road.</summary>
    public static readonly Vector3 FollowCameraOffset = new(0, 7, -14);

    /// <summary>Amount the stamina bar gains per frame while refilling: a full refill takes about 100 frames.</summary>
    public const float RefillPerFrame = 0.01f;

    /// <summary>The sunny day every course starts from; a course's own preset changes what it names.</summary>
    public static readonly SkyAndFog SunnyDay = SkyAndFog.FromHex("#4C97E0", "#D7ECF7", "#D7ECF7") with
    {
        FogStart = 140,
        FogEnd = 400,
        LightDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f)),
    };

    public static void Build(Scene scene)
    {
        SunnyDay.ApplyTo(scene.Environment);

        var runner = Runner(scene);
        var player = runner.GetComponent<PlayerMove>()!;

        player.GUI_SUBCAME = Cameras(scene, runner);

        player.seMNG = SoundManagerObject(scene);
        player.P_OBJ_SOUND = AudioObject(scene, "Obj_Sound", SoundPaths.HitObj1, SoundPaths.HitObj2, SoundPaths.HitObj3, SoundPaths.Voice);
        player.P_OBJ_SOUND.Add<Obj_Sound>();
        // The first player is the challenge-complete jingle, the second the one of every other goal.
        var soundEnv = AudioObject(scene, StageObjectNames.SoundEnv, SoundPaths.GoalChallenge, SoundPaths.Goal);
        soundEnv.Add<SOUND_ENV>();

        player.GUI_GETSODA = StageHud.CanCounter(scene, runner);
        player.GUI_STAMINA = StageHud.StaminaBar(scene, runner);
        (player.Lstick, player.Rstick) = StageHud.Sticks(scene);
        player.mate = StageHud.OpeningHint(scene);
        StageHud.MovePrompts(scene, player);
        var skip = runner.Add<DeathSkip>();
        skip.player = player;
        skip.NOTE = StageHud.DeathSkipNote(scene);
        var assist = runner.Add<RunAssist>();
        assist.player = player;
        assist.stamina = player.GUI_STAMINA.GetComponent<Gui_StaminaBar>()!;
        assist.NOTE = StageHud.AssistNote(scene);

        scene.Create("LoaderStage").Add<LoaderStage>();
        var test = scene.Create("TestController").Add<TestController>();
        test.player = runner;
        Ghost(scene);
        PauseOverlay.Build(scene, player);
    }

    /// <summary>The ghost of the course's best run: the runner's figure and colour, no mover, no collider, no tag.</summary>
    private static void Ghost(Scene scene)
    {
        var ghost = scene.Create(GhostRunner.ObjectName);
        HumanFigure.Build(scene, ghost, HumanFigure.Runner, HumanFigure.RunnerController());
        RunnerColours.Dress(ghost);
        var note = Ui.Text(scene, "GhostNote", "", Ui.Center, Vector2.Zero, new Vector2(220, 36), 28, new Color(1, 1, 1, 0.85f));
        ghost.Add<GhostRunner>().NOTE = note;
    }

    private static GameObject Runner(Scene scene)
    {
        var runner = scene.Create(StageObjectNames.Runner);
        runner.Tag = Tags.Player;
        runner.Position = Vector3.Zero;
        // The mover box is the figure's size; the trigger is a little deeper so no thin prop slips between frames.
        runner.Add(new CharacterMover { Center = new(0, 1.6f, 0), Size = new(1.2f, 3.2f, 1.2f) });
        runner.Add(new Collider { IsTrigger = true, Center = new(0, 1.6f, 0), Size = new(1.2f, 3.2f, 2.0f) });
        runner.Add<PlayerMove>();
        HumanFigure.Build(scene, runner, HumanFigure.Runner, HumanFigure.RunnerController());
        RunnerColours.Dress(runner);
        return runner;
    }

    /// <summary>The follow camera and the opening camera; returns the opening camera's object.</summary>
    private static GameObject Cameras(Scene scene, GameObject runner)
    {
        var mainObject = scene.Create("Main Camera");
        mainObject.Position = FollowCameraOffset;
        mainObject.Rotation = MathUtil.Euler(13, 0, 0);
        var main = mainObject.Add(new Camera { FieldOfView = 60, Far = 600, Subject = runner });
        mainObject.Add<CamPlayer>().player = runner;
        mainObject.Add<DeathImpact>().player = runner.GetComponent<PlayerMove>()!;

        // The opening shot looks back at the runner from ahead and to its right, the runner right of centre.
        var subObject = scene.Create("Sub Camera");
        subObject.Position = new Vector3(3, 2.4f, 7);
        subObject.Rotation = MathUtil.Euler(2.8f, -147.3f, 0);
        var sub = subObject.Add(new Camera { FieldOfView = 50, Far = 600 });
        var camsub = subObject.Add<Camsub>();
        camsub.mainCame = main;
        camsub.subCame = sub;
        return subObject;
    }

    private static GameObject SoundManagerObject(Scene scene)
    {
        var managerObject = scene.Create("SoundManager");
        var manager = managerObject.Add<SoundManager>();
        manager.seBgm = scene.Create("seBgm", managerObject);
        manager.seBgm.Add(new AudioSource());
        manager.seBgm.Add(new PlaySoundSelecter { bgm = true });
        manager.seJump = AudioObject(scene, "seJump", SoundPaths.Jump);
        manager.seJump.SetParent(managerObject);
        manager.seJump.Add<PlaySound>();
        manager.seDrift = scene.Create("seDrift", managerObject);
        manager.seDrift.Add(new AudioSource());
        manager.seDrift.Add(new PlaySoundSelecter { drift = true });
        manager.seOver = scene.Create("seOver", managerObject);
        manager.seOver.Add(new AudioSource());
        manager.seOver.Add(new PlaySoundSelecter { over = true });
        return managerObject;
    }

    /// <summary>An object with one audio player per clip, in the given order.</summary>
    private static GameObject AudioObject(Scene scene, string name, params string[] clips)
    {
        var go = scene.Create(name);
        foreach (var path in clips) go.Add(new AudioSource { Clip = scene.Engine.Resources.LoadClip(path) });
        return go;
    }
}
