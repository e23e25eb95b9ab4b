using Streetdash.Engine;
using Streetdash.Game.Sound;
using Streetdash.Game.StageObjects;

namespace Streetdash.Game.Screens;

/// <summary>
/// The game-over screen's chase: draws a single pursuer, an armed one or a pack, hands the figure's name to the
/// pursuer spawner, and follows some chases with a hazard or police sound 3 s later.
/// </summary>
public sealed class OverController : Behaviour
{
    /// <summary>Single chases by a draw of 0 to 15; draws 5 and 6 bring the hazard sound.</summary>
    public static readonly string[] SingleNames =
    {
        "chef", "cop1", "cop2", "dog1", "dog2", "hazmat1", "hazmat2", "punk",
        "riotcop", "riotcop_shield", "sumo1", "sumo2", "thief", "worker1", "worker2", "worker3",
    };

    /// <summary>Weapon chases by a draw of 0 to 7: the bat fills two draws.</summary>
    public static readonly string[] WeaponNames =
    {
        "punk_bat", "punk_bat", "worker_shovel1", "worker_shovel2", "worker_shovel3",
        "worker_sledge1", "worker_sledge2", "worker_sledge3",
    };

    /// <summary>Pack chases by a draw of 0 to 8; the plain cop pack fills two draws.</summary>
    public static readonly string[] PackNames =
    {
        "pack_cop", "pack_cop_theif", "pack_cop", "pack_riot", "pack_sumo_many",
        "pack_worker_many", "pack_worker_track", "pack_cop_theif_toback", "pack_riot_toback",
    };

    public bool test;
    public int testnum;
    public GameObject objside;
    public GameObject pursue;
    public GameObject sePolice;
    public GameObject seHazard;

    public override void Start()
    {
        // The knock-down of the runner left the game in slow motion.
        Engine.Time.TimeScale = 1;
        string name;
        string operation;
        switch (RandomRange(3))
        {
            case 0:
            {
                int draw = RandomRange(16);
                name = SingleNames[draw];
                if (draw == 5 || draw == 6) Invoke(nameof(SoundHazard), 3);
                operation = nameof(PursueController.Single);
                break;
            }
            case 1:
                objside.SetActive(true);
                name = WeaponNames[RandomRange(8)];
                operation = nameof(PursueController.Wepon);
                break;
            default:
            {
                int draw = test ? Math.Min(Math.Max(testnum, 0), 8) : RandomRange(9);
                name = PackNames[draw];
                if (draw == 1 || draw == 3 || draw >= 7) Invoke(nameof(SoundPolice), 3);
                operation = nameof(PursueController.Pack);
                break;
            }
        }
        GameObject.Name = name;
        Send(pursue, operation, GameObject.Name);
    }

    public void SoundPolice() => Send(sePolice, nameof(PlaySound.SoundOn));

    public void SoundHazard() => Send(seHazard, nameof(PlaySound.SoundOn));
}
