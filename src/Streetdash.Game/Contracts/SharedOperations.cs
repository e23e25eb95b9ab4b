namespace Streetdash.Game.Contracts;

/// <summary>
/// Operations that several behaviour classes answer, sent to whatever object a reference holds, so no single class
/// can name them with <c>nameof</c>. Each is named as its receivers declare it; a test holds the receivers to it.
/// </summary>
public static class SharedOperations
{
    /// <summary>The runner struck a body: its parent switch stops the move it started (the ping-pong, stop, mover and virtual switches).</summary>
    public const string playerHitOn = "playerHitOn";

    /// <summary>A switch fired: the body it holds starts its turn or strike (pedestrians, throwers, vending machines).</summary>
    public const string BodyRotateStart = "BodyRotateStart";

    /// <summary>A cart switch fired: the cart or hotel load it holds drops.</summary>
    public const string CartOn = "CartOn";
}
