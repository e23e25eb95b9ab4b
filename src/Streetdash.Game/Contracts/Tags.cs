namespace Streetdash.Game.Contracts;

/// <summary>The tags behaviours tell objects apart by, exactly as content sets them.</summary>
public static class Tags
{
    /// <summary>The runner, whose contacts wake switches and bodies.</summary>
    public const string Player = "Player";

    /// <summary>A soda can: counted when the runner touches it.</summary>
    public const string SodaR = "SodaR";

    /// <summary>A deadly object: kills a runner who is not rolling, and knocks loose objects flying.</summary>
    public const string Obj = "Obj";

    /// <summary>A deadly person.</summary>
    public const string Human = "Human";

    /// <summary>A deadly vehicle.</summary>
    public const string Car = "Car";

    /// <summary>The load truck, whose trigger wakes the hidden loads along its route.</summary>
    public const string Truck = "Truck";

    /// <summary>What trips up the weak pursuers on the game-over screen.</summary>
    public const string Weak = "Weak";
}
