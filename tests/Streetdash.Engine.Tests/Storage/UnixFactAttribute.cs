namespace Streetdash.Engine.Tests.Storage;

/// <summary>A test of Unix file kinds (FIFOs, devices, modes); skipped elsewhere.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (!FileSystemKit.IsUnix) Skip = "needs Linux or macOS";
    }
}
