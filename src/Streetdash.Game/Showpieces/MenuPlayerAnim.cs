/*
 * Plays one randomly chosen scene on the menu with a runner, a can and, usually, an obstacle.
 * Start draws the scene and schedules its opening method by name for one second later; that method
 * raises animator flags and either sets walk or run, or schedules the can. Update turns walk and
 * run into movement along x and switches the object off at OffStageX. Contact with an obstacle
 * picks the attack motion from mode and later stops the movement.
 */
using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Showpieces;

/// <summary>
/// The runner of the menu skit: once per visit it strolls across the screen, throws a can, launches one with its
/// "hadou" move, or charges the obstacle with one of three attacks.
/// </summary>
public sealed class MenuPlayerAnim : Behaviour
{
    private const float WalkSpeed = 2f;
    private const float RunSpeed = 8f;
    private const float OffStageX = 30f;

    public bool test;
    /// <summary>
    /// Replaces the random draw when test is set: 0 to 2 pick walk, pitch and hadou, 3 or more the
    /// attack, and a negative number leaves the figure standing with nothing scheduled.
    /// </summary>
    public int num_test;
    public Animator motion;
    public bool walk;
    public bool run;
    /// <summary>
    /// Holds the scene name from Start until Attack replaces it with roll, upper or tornard, the
    /// three values OnTriggerEnter looks for.
    /// </summary>
    public string mode = "";
    public float init_x;
    public float init_y;
    public float init_z;
    public GameObject can;
    public GameObject cube;
    public GameObject seRun;
    public GameObject seThrow;
    public GameObject seHadou;
    public bool check;

    public override void Awake()
    {
        // The menu can follow a run that ended in slow motion.
        Engine.Time.TimeScale = 1;
        motion = GameObject.GetComponentInChildren<Animator>()!;
    }

    public override void Start()
    {
        var p = GameObject.Position;
        init_x = p.X;
        init_y = p.Y;
        init_z = p.Z;
        int skit = test ? num_test : RandomRange(4);
        if (skit < 0) return;
        if (skit == 0)
        {
            GameObject.Position = new Vector3(0, p.Y, p.Z);
            Invoke(nameof(Walking), 1);
            mode = "walk";
        }
        else if (skit == 1)
        {
            OnCube();
            Invoke(nameof(Pitch), 1);
            mode = "pitch";
        }
        else if (skit == 2)
        {
            OnCube();
            Invoke(nameof(Hadou), 1);
            mode = "hadou";
        }
        else
        {
            OnCube();
            Invoke(nameof(Attack), 1);
            mode = "attack";
        }
    }

    public override void Update()
    {
        if (walk) GameObject.Position += new Vector3(WalkSpeed * DeltaTime, 0, 0);
        if (run) GameObject.Position += new Vector3(RunSpeed * DeltaTime, 0, 0);
        if (GameObject.Position.X >= OffStageX) GameObject.SetActive(false);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        // Latched on the first obstacle, so a later contact can't raise another attack flag or
        // schedule OffMove again.
        if (check || other.Tag != Tags.Obj) return;
        check = true;
        if (mode == "roll") motion.SetBool(AnimatorFlags.Roll, true);
        else if (mode == "upper") motion.SetBool(AnimatorFlags.Upper, true);
        else if (mode == "tornard") motion.SetBool(AnimatorFlags.Tornard, true);
        // The figure carries on for a moment through the impact before it stops.
        Invoke(nameof(OffMove), 1);
    }

    public void Walking()
    {
        int way = RandomRange(3);
        motion.SetBool(AnimatorFlags.Walk, true);
        // A draw of 0 schedules nothing, so the plain stroll goes on to OffStageX. The other two
        // change after 4 seconds, at about x 8.
        if (way == 1) Invoke(nameof(SubSneak), 4);
        else if (way == 2) Invoke(nameof(SubRun), 4);
        walk = true;
    }

    public void SubSneak()
    {
        // Only the figure turns: walk stays set and Update still adds to x alone, so path and
        // speed don't change.
        GameObject.Rotation = MathUtil.Euler(0, 40, 0);
        motion.SetBool(AnimatorFlags.Sneak, true);
    }

    public void SubRun()
    {
        // Update applies walk and run separately, so leaving walk set would add both speeds, 10
        // units a second instead of 8.
        walk = false;
        run = true;
        motion.SetBool(AnimatorFlags.Run, true);
        Send(seRun, nameof(PlaySound.SoundOn));
    }

    public void Pitch()
    {
        GameObject.Rotation = MathUtil.Euler(0, 0, 0);
        motion.SetBool(AnimatorFlags.Pitch, true);
        // The can and the throw sound come 3.5 seconds into the motion, 4.5 after Start; the flag
        // falls 0.3 seconds later.
        Invoke(nameof(ShowCan), 3.5f);
        Invoke(nameof(SoundPitch), 3.5f);
        Invoke(nameof(OffPitch), 3.8f);
    }

    public void Hadou()
    {
        GameObject.Rotation = MathUtil.Euler(0, 30, 0);
        motion.SetBool(AnimatorFlags.Hadou, true);
        Invoke(nameof(ShowCan), 0.5f);
        Invoke(nameof(SoundHadou), 0.5f);
    }

    public void Attack()
    {
        Send(seRun, nameof(PlaySound.SoundOn));
        run = true;
        motion.SetBool(AnimatorFlags.Run, true);
        int attack = RandomRange(3);
        // Chosen now but shown only on impact: with no obstacle to strike, the runner keeps
        // running until Update switches it off.
        mode = attack == 0 ? "roll" : attack == 1 ? "upper" : "tornard";
    }

    public void ShowCan() => can.SetActive(true);

    public void SoundPitch() => Send(seThrow, nameof(PlaySound.SoundOn));

    public void SoundHadou() => Send(seHadou, nameof(PlaySound.SoundOn));

    public void OffPitch() => motion.SetBool(AnimatorFlags.Pitch, false);

    public void SubRoll() => motion.SetBool(AnimatorFlags.Roll, true);

    public void SubUpper() => motion.SetBool(AnimatorFlags.Upper, true);

    public void SubTornard() => motion.SetBool(AnimatorFlags.Tornard, true);

    public void OffMove()
    {
        walk = false;
        run = false;
    }

    public void OffActive() => GameObject.SetActive(false);

    public void Shake()
    {
        Engine.Tweens.ShakePosition(GameObject, new Vector3(0.5f, 0, 0), 1);
        Invoke(nameof(OffActive), 1);
    }

    public void RunAway()
    {
        GameObject.Rotation = MathUtil.Euler(0, -60, 0);
        // The run starts 2.2 seconds after this call: 2 until the turn, then 0.2 until OnAway.
        Invoke(nameof(OnRetrun), 2);
    }

    public void OnRetrun()
    {
        GameObject.Rotation = MathUtil.Euler(0, 90, 0);
        Invoke(nameof(OnAway), 0.2f);
    }

    public void OnAway()
    {
        motion.SetBool(AnimatorFlags.Run, true);
        run = true;
        Send(seRun, nameof(PlaySound.SoundOn));
        // No behaviour answers "OnPursue": the turn ends in the run itself.
        Invoke("OnPursue", 1.5f);
    }

    /// <summary>Nine loads in ten bring the obstacle out; otherwise the skit plays to an empty street.</summary>
    public void OnCube()
    {
        if (RandomRange(10) != 0) cube.SetActive(true);
    }
}
