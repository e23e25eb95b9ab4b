using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A load hanging over the street that its switch releases: it is lowered at a steady speed down to a height
/// limit, or, as a crane load, dropped in a fifth of a second to its working height. Struck, it rises away.
/// </summary>
public sealed class BodyHotel : Behaviour
{
    public AudioSource? sound;
    public bool crane;
    public bool pos26;
    public float y_pos = 32;
    public float m_donwtime = 0.2f;
    public bool DROPMOVECHECK;
    public bool HITCHECK;
    public float Y_DOWN;
    public float x;
    public float y = 70;
    public float z;
    public bool CHECK_ONTRI;
    public float MOVE_LIMIT;
    public float OFFTIME = 5;
    public float SE_TIME = 0.3f;

    public override void Start()
    {
        if (pos26) y_pos = 26;
        sound = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        if (!DROPMOVECHECK && !HITCHECK) return;
        float dt = DeltaTime;
        var go = GameObject;
        // The height test comes before the step, so the last step may go up to one frame past the limit.
        if (!crane && DROPMOVECHECK && go.Position.Y > MOVE_LIMIT) go.Position += new Vector3(0, Y_DOWN * dt, 0);
        if (HITCHECK) go.Position += new Vector3(x, y, z) * dt;
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (CHECK_ONTRI || other.Tag != Tags.Player) return;
        if (crane) Engine.Tweens.StopAll(GameObject);
        CHECK_ONTRI = true;
        DROPMOVECHECK = false;
        HITCHECK = true;
        Invoke(nameof(OffActive), OFFTIME);
    }

    /// <summary>Released by its switch.</summary>
    public void CartOn()
    {
        DROPMOVECHECK = true;
        Invoke(nameof(SeDone), SE_TIME);
        if (crane) ItwMove();
    }

    /// <summary>The crane drop: straight down to the working height, keeping x and z.</summary>
    public void ItwMove()
    {
        var p = GameObject.Position;
        Engine.Tweens.MoveTo(GameObject, new Vector3(p.X, y_pos, p.Z), m_donwtime, Ease.Linear);
    }

    public void SeDone() => sound?.Play();

    public void OffActive() => Enabled = false;
}
