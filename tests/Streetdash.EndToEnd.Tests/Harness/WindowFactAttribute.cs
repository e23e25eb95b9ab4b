namespace Streetdash.EndToEnd.Tests.Harness;

/// <summary>A test that opens the game's window on a virtual X server; skipped with a message where Xvfb is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private readonly bool typing;

    public WindowFactAttribute()
    {
        if (Tools.Find("Xvfb") == null) Skip = "Xvfb is not installed (apt-get install xvfb): window tests skipped";
    }

    /// <summary>The test also types into the window with xdotool; skipped with a message where it is missing.</summary>
    public bool Typing
    {
        get => typing;
        init
        {
            typing = value;
            if (value && Skip == null && Tools.Find("xdotool") == null)
                Skip = "xdotool is not installed (apt-get install xdotool): typing window tests skipped";
        }
    }
}
