using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A load riding hidden on a truck's route: half a second after the truck passes it shows itself, is launched
/// off the truck and falls under gravity into the runner's path. Struck, it floats up and is removed.
/// </summary>
public sealed class BodyGravity : Behaviour
{
    public AudioSource? sound;
    public float TIME_SE = 0.5f;
    public PhysicsBody? rb;
    public float rigidPower = 1;
    public float RENDON_TIME = 0.5f;
    public float VAL_F;
    public float VAL_X;
    public float X_1;
    public float X_2;
    public MeshRenderer? RNDR;
    public int HIT_PLAYER_CHECK;
    public int HIT_TRUCK_CHECK;
    public float TIME_OFF = 10;

    public override void Start()
    {
        sound = GetComponent<AudioSource>();
        RNDR = GetComponent<MeshRenderer>();
        rb = GetComponent<PhysicsBody>();
        VAL_X = RandomRange(2) == 1 ? X_2 : X_1;
    }

    public override void Update()
    {
        if (HIT_PLAYER_CHECK == 1) GameObject.Position += new Vector3(0, 100 * DeltaTime, 0);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        var tag = other.Tag;
        if (HIT_TRUCK_CHECK == 0 && tag == Tags.Truck)
        {
            Invoke(nameof(GravityOn), RENDON_TIME);
            Invoke(nameof(SeTrush), TIME_SE);
            HIT_TRUCK_CHECK = 1;
        }
        if (HIT_PLAYER_CHECK == 0 && tag == Tags.Player)
        {
            if (rb != null) rb.UseGravity = false;
            HIT_PLAYER_CHECK = 1;
            Destroy(GameObject, TIME_OFF);
        }
    }

    /// <summary>Shows the load and throws it off the truck: forward along z, then sideways along x.</summary>
    public void GravityOn()
    {
        if (RNDR != null) RNDR.Enabled = true;
        if (rb == null) return;
        rb.UseGravity = true;
        rb.AddVelocityChange(new Vector3(0, 0, rigidPower * VAL_F));
        rb.AddVelocityChange(new Vector3(rigidPower * VAL_X, 0, 0));
    }

    public void SeTrush() => sound?.Play();
}
