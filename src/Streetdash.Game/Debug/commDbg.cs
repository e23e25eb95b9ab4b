using Streetdash.Engine;

namespace Streetdash.Game.Debug;

/// <summary>Marks an object of the debug tools; it holds nothing and does nothing.</summary>
public sealed class commDbg : Behaviour
{
}
