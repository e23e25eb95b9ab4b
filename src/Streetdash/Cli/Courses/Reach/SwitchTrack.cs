using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Cli;

/// <summary>A switch of the course: its class, its trigger volume and where the hazards it sets going stood.</summary>
public sealed record SwitchTrack(string Name, string Kind, Aabb Volume, IReadOnlyList<Vector3> Reach);
