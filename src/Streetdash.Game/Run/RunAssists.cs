namespace Streetdash.Game.Run;

/// <summary>
/// The assists a run is played with: a slower game, rolls that never run out, contacts that never kill. All off is an
/// ordinary run. A run keeps the assists it started with in its file, so its replay plays them again.
/// </summary>
public readonly record struct RunAssists(int Speed = RunAssists.FullSpeed, bool UnlimitedRolls = false, bool NoDeath = false)
{
    public const int FullSpeed = 100;
    public const int SlowestSpeed = 50;
    public const int SpeedStep = 10;

    public static readonly RunAssists None = new(FullSpeed);

    /// <summary>Any assist is on: the run is marked ASSIST.</summary>
    public bool Any => Speed != FullSpeed || UnlimitedRolls || NoDeath;

    /// <summary>The HUD's short mark of an assisted run, "ASSIST"; empty for an ordinary run.</summary>
    public string Badge => Any ? "ASSIST" : "";

    /// <summary>The mark of an assisted run, naming what helped; empty for an ordinary run.</summary>
    public string Mark
    {
        get
        {
            if (!Any) return "";
            var text = "ASSIST";
            if (Speed != FullSpeed) text += "  SPEED " + Speed + " %";
            if (UnlimitedRolls) text += "  UNLIMITED ROLLS";
            if (NoDeath) text += "  NO DEATH";
            return text;
        }
    }

    /// <summary>A game speed the assists allow: 50 to 100 % in steps of 10 (others go to the nearest).</summary>
    public static int Allowed(int speed) =>
        Math.Clamp((int)Math.Round(speed / (double)SpeedStep, MidpointRounding.AwayFromZero) * SpeedStep, SlowestSpeed, FullSpeed);
}
