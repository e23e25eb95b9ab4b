namespace Streetdash.Content.Props.Obstacles;

/// <summary>The vehicles a car switch can carry.</summary>
public enum VehicleKind
{
    Car,
    Taxi,
    Van,
    Bus,
}
