namespace Streetdash.Engine;

/// <summary>A script line that cannot be read; the message names the line and the problem.</summary>
public sealed class ScriptFormatException : Exception
{
    public ScriptFormatException(string message) : base(message) { }
}
