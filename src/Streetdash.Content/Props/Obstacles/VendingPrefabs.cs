using System.Numerics;
using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.StageObjects;

namespace Streetdash.Content.Props.Obstacles;

/// <summary>
/// Staged collisions: a vending machine that a switch sends sliding into a pedestrian or a car, which is
/// knocked flying while the machine spins on. Positions are in the course root's space.
/// </summary>
public static class VendingPrefabs
{
    /// <summary>
    /// A vending machine at <paramref name="at"/> that slides across at <paramref name="xSpeed"/> when the runner is
    /// <paramref name="lead"/> units away and knocks the victim waiting at <paramref name="victimAt"/> (a bystander,
    /// or a parked car when <paramref name="victimIsCar"/>) up and away down the street. The machine faces the runner.
    /// </summary>
    public static SwitchMover VendingAttack(Scene scene, GameObject? parent, Vector3 at, float lead, float xSpeed, Vector3 victimAt,
        bool victimIsCar = false, int variant = 0)
    {
        float away = MathF.Sign(xSpeed);
        var sw = SwitchVolume.Create(scene, parent, SwitchVolume.Name("vending-switch", at), at, lead);
        // Tagged "Car" so the victim's receiver reacts to it; the runner treats it as a car too.
        var machine = StreetObstacles.VendingMachine(scene, sw, Vector3.Zero, 180, variant, tag: Tags.Car);
        machine.Add(new Vend
        {
            attacker = true,
            CHK_HUMAN = victimIsCar,
            CHK_DESTROY = true,
            PARENTS = sw,
            ROTATE_A = 60,
            X_B = away * 6,
            Z_B = 4,
            ROTATE_B = 140,
        });
        var victim = victimIsCar
            ? Vehicles.Car(scene, parent, victimAt, 0, variant + 3)
            : Pedestrians.Bystander(scene, parent, victimAt, -90 * away, variant + 2);
        victim.Add(new Vend { receiver = true, CHK_HUMAN = victimIsCar, X_B = away * 28, Y_B = 45, Z_B = 25, ROTATE_B = 900 });
        return sw.Add(new SwitchMover { A_X_SPEED = xSpeed, CHILD = machine });
    }
}
