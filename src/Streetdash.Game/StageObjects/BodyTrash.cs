using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// A load riding hidden on a truck's route that the truck throws back at the runner: shortly after the truck
/// passes, it shows itself and flies to a landing point behind its start. Struck, it flies off and is removed.
/// </summary>
public sealed class BodyTrash : Behaviour
{
    public AudioSource? sound;
    public bool SE_NOT_CHECK;
    public float TIME_AFTER_TRUCK;
    public int RND_CHK;
    public MeshRenderer? RNDR;
    public float ITW_TIME;
    public float X_ITW;
    public float X_1_ITW;
    public float X_2_ITW;
    public float X_3_ITW;
    public float Y_ITW;
    public float Z_LENGTH;
    public int HIT_PLAYER_CHECK;
    public int HIT_TRUCK_CHECK;
    public float TIME_OFF = 2;
    public float ZPOS;
    public float x;
    public float y = 50;
    public float z = 50;

    public override void Start()
    {
        if (!SE_NOT_CHECK) sound = GetComponent<AudioSource>();
        y = 50;
        z = 50;
        switch (RandomRange(3))
        {
            case 0: x = 0; break;
            case 1: x = 10; break;
            default: x = -10; break;
        }
        ZPOS = GameObject.Position.Z;
        // From here on Z_LENGTH holds the landing z itself.
        Z_LENGTH = ZPOS - Z_LENGTH;
        RNDR = GetComponent<MeshRenderer>();
        X_ITW = X_1_ITW;
        if (RND_CHK != 1) return;
        switch (RandomRange(3))
        {
            case 0: X_ITW = X_1_ITW; break;
            case 1: X_ITW = X_2_ITW; break;
            default: X_ITW = X_3_ITW; break;
        }
    }

    public override void Update()
    {
        if (HIT_PLAYER_CHECK == 1) GameObject.Position += new Vector3(x, y, z) * DeltaTime;
    }

    public override void OnTriggerEnter(GameObject other)
    {
        var tag = other.Tag;
        if (HIT_TRUCK_CHECK == 0 && tag == Tags.Truck)
        {
            Invoke(nameof(ItwMove), TIME_AFTER_TRUCK);
            if (!SE_NOT_CHECK) Invoke(nameof(SeTrush), ITW_TIME);
            HIT_TRUCK_CHECK = 1;
        }
        if (HIT_PLAYER_CHECK == 0 && tag == Tags.Player)
        {
            HIT_PLAYER_CHECK = 1;
            Destroy(GameObject, TIME_OFF);
        }
    }

    /// <summary>Shows the load and throws it to its landing point.</summary>
    public void ItwMove()
    {
        if (RNDR != null) RNDR.Enabled = true;
        Engine.Tweens.MoveTo(GameObject, new Vector3(X_ITW, Y_ITW, Z_LENGTH), ITW_TIME, Ease.Linear);
    }

    public void SeTrush() => sound?.Play();
}
