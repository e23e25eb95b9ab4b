namespace Streetdash.Engine.Tests.Storage;

/// <summary>A table of Unix file kinds (FIFOs, devices, links); skipped elsewhere.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (!FileSystemKit.IsUnix) Skip = "needs Linux or macOS";
    }
}
