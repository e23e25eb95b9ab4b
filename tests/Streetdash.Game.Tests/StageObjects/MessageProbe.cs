using Streetdash.Engine;

namespace Streetdash.Game.Tests.StageObjects;

/// <summary>Counts the named messages a stage object sends to the object it sits on.</summary>
public sealed class MessageProbe : Behaviour
{
    public int BodyRotateStarts;
    public int CartOns;
    public int PlayerHits;
    public int RndHumans;
    public int Suddens;

    public void BodyRotateStart() => BodyRotateStarts++;

    public void CartOn() => CartOns++;

    public void playerHitOn() => PlayerHits++;

    public void MoveRndHuman() => RndHumans++;

    public void OnSudden() => Suddens++;
}
