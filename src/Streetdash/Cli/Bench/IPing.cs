namespace Streetdash.Cli;

/// <summary>
/// What the send timings call: one operation reached through an interface (the floor a send is measured against),
/// by a send or by reflection. The bench command and the BenchmarkDotNet project time the same shape.
/// </summary>
public interface IPing
{
    void Ping();
}
