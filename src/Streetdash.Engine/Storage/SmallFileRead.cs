namespace Streetdash.Engine;

/// <summary>
/// The outcome of <see cref="SmallFile.Read"/>: the status, the content when read (a UTF-8 byte-order mark already
/// removed), and for failures a short reason fit for a log line.
/// </summary>
public readonly record struct SmallFileRead(SmallFileStatus Status, ReadOnlyMemory<byte> Content, string Reason);
