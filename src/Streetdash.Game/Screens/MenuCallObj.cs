using Streetdash.Engine;

namespace Streetdash.Game.Screens;

/// <summary>Marks the root of a menu screen's layout; it takes part in no logic.</summary>
public sealed class MenuCallObj : Behaviour
{
}
