namespace Streetdash.Cli;

/// <summary>A bad command line; the message names the problem and the program exits with code 2.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
