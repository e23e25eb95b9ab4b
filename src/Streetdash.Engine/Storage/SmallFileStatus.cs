namespace Streetdash.Engine;

/// <summary>How a read of a small file (a record, the settings) went.</summary>
public enum SmallFileStatus
{
    /// <summary>The content was read.</summary>
    Read,

    /// <summary>There is no file (nor anything else) at the path.</summary>
    Missing,

    /// <summary>A folder, FIFO, socket or device: it was not opened.</summary>
    NotRegular,

    /// <summary>A regular file above the size limit: it was not read.</summary>
    TooLarge,

    /// <summary>The file exists but may not be read.</summary>
    Denied,

    /// <summary>Reading failed for another reason (see the reason).</summary>
    Failed,
}
