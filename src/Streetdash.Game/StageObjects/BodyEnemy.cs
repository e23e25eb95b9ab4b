using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// An obstacle that flies off when struck: pedestrians, cars, poles and loose objects rise away spinning, a
/// straight body shoots down the street and rebounds off the next object, and a hidden body shows itself after a
/// pedestrian has bumped it. The runner's own fate is decided by the body's tag on the runner's side.
/// </summary>
public sealed class BodyEnemy : Behaviour
{
    public bool no_parents;
    public GameObject? PARENTS;
    public bool obj;
    public bool human;
    public bool car;
    public bool trash;
    public bool pole;
    public AudioSource? sound;
    public bool straight;
    public bool appear;
    public MeshRenderer? RNDR;
    public bool CHECK_HIT_AFTERMOVE;
    public bool CHECK_HIT_OBJ;
    public int CHECK_BODY_ROTATESTART;
    public int MOVE_ROTATE_SPEED;
    public int HITAFTER_ROTATE_SPEED;
    public float x;
    public float y = 70;
    public float z;
    public bool CHECK_COLLIDER;
    public float TIME_OFF = 2;

    public override void Start()
    {
        HITAFTER_ROTATE_SPEED = human || car ? 3000 : 0;
        if (pole)
        {
            HITAFTER_ROTATE_SPEED = 3000;
            sound = GetComponent<AudioSource>();
        }
        if (obj)
        {
            y = 100;
            z = 50;
            switch (RandomRange(3))
            {
                case 0: x = 0; break;
                case 1: x = 10; break;
                default: x = -10; break;
            }
        }
        if (straight)
        {
            y = 10;
            z = 500;
        }
        if (appear) RNDR = GetComponent<MeshRenderer>();
    }

    public override void Update()
    {
        // Most bodies wait for their switch: nothing to read until one of the flags is up.
        if (CHECK_BODY_ROTATESTART != 1 && !CHECK_HIT_AFTERMOVE && !CHECK_HIT_OBJ) return;
        float dt = DeltaTime;
        var go = GameObject;
        if (CHECK_BODY_ROTATESTART == 1) go.Rotate(new Vector3(0, 0, MOVE_ROTATE_SPEED * dt));
        if (CHECK_HIT_AFTERMOVE)
        {
            // Each kind flag adds its own motion, so a body with two flags moves twice per frame.
            var step = new Vector3(x, y, z) * dt;
            var zSpin = new Vector3(0, 0, HITAFTER_ROTATE_SPEED * dt);
            var ySpin = new Vector3(0, HITAFTER_ROTATE_SPEED * dt, 0);
            if (straight) go.Position += step;
            if (obj) { go.Position += step; go.Rotate(zSpin); }
            if (human) { go.Position += step; go.Rotate(zSpin); }
            if (car) { go.Position += step; go.Rotate(ySpin); }
            if (pole) { go.Position += step; go.Rotate(ySpin); }
            if (appear) { go.Position += step; go.Rotate(zSpin); }
        }
        if (CHECK_HIT_OBJ) go.Position += new Vector3(0, 100, -80) * dt;
    }

    public override void OnTriggerEnter(GameObject other)
    {
        var tag = other.Tag;
        // These two come before the latch: a flying straight body still rebounds, a hidden one still shows.
        if (straight && !CHECK_HIT_OBJ && tag == Tags.Obj)
        {
            CHECK_HIT_AFTERMOVE = false;
            CHECK_HIT_OBJ = true;
        }
        if (appear && !CHECK_HIT_OBJ && tag == Tags.Human) Invoke(nameof(MeAppear), 0.3f);
        if (CHECK_COLLIDER) return;
        if (tag == Tags.Player)
        {
            CHECK_COLLIDER = true;
            CHECK_HIT_AFTERMOVE = true;
            Invoke(nameof(OffActive), TIME_OFF);
            if (human) MeHuman();
        }
        else if (tag == Tags.Obj && !straight)
        {
            CHECK_COLLIDER = true;
            CHECK_HIT_AFTERMOVE = true;
            Invoke(nameof(OffActive), TIME_OFF);
        }
    }

    /// <summary>Woken by its switch: it spins while awake, and a pole sounds its warning.</summary>
    public void BodyRotateStart()
    {
        if (pole) sound?.Play();
        CHECK_BODY_ROTATESTART = 1;
    }

    public void MeAppear()
    {
        if (RNDR != null) RNDR.Enabled = true;
    }

    /// <summary>A pedestrian struck by the runner tumbles and stops the switch that carries it.</summary>
    public void MeHuman()
    {
        CHECK_BODY_ROTATESTART = 1;
        if (!no_parents) Send(PARENTS, SharedOperations.playerHitOn);
    }

    public void OffActive() => Enabled = false;
}
