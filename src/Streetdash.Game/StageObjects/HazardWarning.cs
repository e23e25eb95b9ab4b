using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// Beacons that tell the runner, before a hazard whose side is drawn each run comes out, that it is about to: on the
/// runner's contact with its volume (set ahead of the hazard's own switch) it beeps once and flashes its lamps for
/// <see cref="FLASH_TIME"/> of game time. It warns only; the hazard keeps its own switch, timing and draw.
/// </summary>
public sealed class HazardWarning : Behaviour
{
    /// <summary>Half a flash: the lamps turn on or off this often.</summary>
    public const float BLINK = 0.1f;

    /// <summary>The lit lenses, shown and hidden while the warning flashes.</summary>
    public GameObject[] LAMPS = [];

    public float FLASH_TIME = 1.2f;
    public bool WARN_CHECK;
    public AudioSource? sound;

    private int blinks;

    public override void Awake() => sound = GetComponent<AudioSource>();

    public override void OnTriggerEnter(GameObject other)
    {
        if (WARN_CHECK || other.Tag != Tags.Player) return;
        WARN_CHECK = true;
        sound?.Play();
        blinks = Math.Max(1, (int)MathF.Round(FLASH_TIME / BLINK));
        Blink();
    }

    /// <summary>Turns the lamps on and off in turn until the flashing time is up, and leaves them off.</summary>
    public void Blink()
    {
        blinks--;
        bool on = blinks % 2 == 1;
        foreach (var lamp in LAMPS) lamp.SetActive(on);
        if (blinks > 0) Invoke(nameof(Blink), BLINK);
    }
}
