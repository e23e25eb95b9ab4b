namespace Streetdash.Engine;

/// <summary>The axes a rotation is expressed in.</summary>
public enum Space
{
    /// <summary>The object's own axes.</summary>
    Self,
    /// <summary>The world axes.</summary>
    World,
}
