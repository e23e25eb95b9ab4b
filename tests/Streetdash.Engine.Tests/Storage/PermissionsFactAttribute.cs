namespace Streetdash.Engine.Tests.Storage;

/// <summary>A test that needs file modes to hold (see <see cref="FileSystemKit.WherePermissionsHold"/>); skipped where they cannot.</summary>
public sealed class PermissionsFactAttribute : FactAttribute
{
    public PermissionsFactAttribute()
    {
        if (!FileSystemKit.PermissionsCanHold) Skip = "file modes cannot be made to hold here (root outside Linux, or not Unix)";
    }
}
