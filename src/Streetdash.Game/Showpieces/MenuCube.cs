using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Showpieces;

/// <summary>
/// The obstacle of the menu skit: puts one of seven vehicles or vending machines in place when shown, and flies off
/// with a crash when the runner, a can or another obstacle strikes it.
/// </summary>
public sealed class MenuCube : Behaviour
{
    private const float FlySpeed = 20f;
    private const float OffStageX = 30f;

    private static readonly string[] Templates =
    {
        "ObjCube/van", "ObjCube/ute", "ObjCube/truck", "ObjCube/bus", "ObjCube/car", "ObjCube/vend1", "ObjCube/vend2",
    };

    public bool check;
    public bool hit;
    public GameObject obj;
    public GameObject seBottle;
    public GameObject seIron;
    public GameObject seDrum;
    public GameObject seFail;

    public override void Start()
    {
        var template = Engine.Resources.LoadTemplate(Templates[RandomRange(Templates.Length)])!;
        obj = Instantiate(template, GameObject.Position, Quaternion.Identity, GameObject);
    }

    public override void Update()
    {
        if (hit) GameObject.Position += new Vector3(FlySpeed * DeltaTime, FlySpeed * DeltaTime, 0);
        if (GameObject.Position.X >= OffStageX) GameObject.SetActive(false);
    }

    public override void OnTriggerEnter(GameObject other)
    {
        if (check) return;
        if (other.Tag is Tags.Player or Tags.SodaR or Tags.Obj)
        {
            check = true;
            hit = true;
            int crash = RandomRange(3);
            Send(crash == 0 ? seIron : crash == 1 ? seBottle : seDrum, nameof(PlaySound.SoundOn));
        }
        else if (other.Tag == Tags.Weak)
        {
            // A feeble strike: the obstacle stands and takes no further hits.
            check = true;
            Send(seFail, nameof(PlaySound.SoundOn));
        }
    }

    public void OffActive() => GameObject.SetActive(false);
}
