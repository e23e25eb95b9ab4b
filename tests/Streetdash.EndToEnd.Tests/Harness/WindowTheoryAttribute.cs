namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>A table of cases that each open the game's window on a virtual X server; skipped with a message where Xvfb is missing.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Tools.Find("Xvfb") == null) Skip = "Xvfb is not installed (apt-get install xvfb): window tests skipped";
    }
}
