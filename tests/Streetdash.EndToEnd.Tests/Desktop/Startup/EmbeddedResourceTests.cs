using Streetdash.Desktop;

namespace Streetdash.EndToEnd.Tests.Desktop.Startup;

/// <summary>The host carries its font and its window icon inside itself: nothing is looked for on the system.</summary>
public sealed class EmbeddedResourceTests
{
    [Theory]
    [InlineData(FontSet.FontResource, new byte[] { 0x00, 0x01, 0x00, 0x00 })]
    [InlineData(WindowIcon.Resource, new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' })]
    public void The_host_carries_the_file_whole(string resource, byte[] magic)
    {
        using var stream = typeof(FontSet).Assembly.GetManifestResourceStream(resource);
        Assert.NotNull(stream);
        var start = new byte[magic.Length];
        stream!.ReadExactly(start);
        Assert.Equal(magic, start);
        Assert.True(stream.Length > 10_000, $"{resource} is only {stream.Length} bytes");
    }
}
