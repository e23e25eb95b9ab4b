using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Showpieces;

/// <summary>
/// The can of the menu skit: spins as it flies flat or off in depth; on striking an obstacle it pops up, tumbling,
/// and is gone 10 s later.
/// </summary>
public sealed class MenuCola : Behaviour
{
    public bool check;
    public bool straight;
    public bool zoom;

    public override void Start()
    {
        int flight = RandomRange(3);
        straight = flight < 2;
        zoom = flight == 2;
    }

    public override void Update()
    {
        float dt = DeltaTime;
        GameObject.Rotate(new Vector3(0, 300 * dt, 0));
        if (!check)
        {
            if (straight) GameObject.Position += new Vector3(20 * dt, 0, 0);
            if (zoom) GameObject.Position += new Vector3(10 * dt, 0, -10 * dt);
        }
        else
        {
            GameObject.Position += new Vector3(2 * dt, 8 * dt, 0);
            GameObject.Rotate(new Vector3(50 * dt, 0, 0));
        }
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (check || other.Tag != Tags.Obj) return;
        Invoke(nameof(OffActive), 10);
        check = true;
    }

    public void OffActive() => GameObject.SetActive(false);
}
