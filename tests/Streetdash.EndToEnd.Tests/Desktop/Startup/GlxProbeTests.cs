/*
 * Pins how GlxProbe.AtLeast33 judges version texts: the leading major and minor numbers decide,
 * and text without them counts as too old.
 */
using Streetdash.Desktop;

namespace Streetdash.EndToEnd.Tests.Desktop.Startup;

public sealed class GlxProbeTests
{
    /// <summary>
    /// 3.10 and 10.0 pass only when the parts compare as whole numbers; read as a decimal, 3.10
    /// would be 3.1.
    /// </summary>
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 24.2.8-1~deb13u1", true)]
    [InlineData("3.3.0 NVIDIA 550.54", true)]
    [InlineData("3.10 Mesa", true)]
    [InlineData("10.0", true)]
    [InlineData("3.2 (Core Profile) Mesa 24.2.8", false)]
    [InlineData("3.1 Mesa 20.0", false)]
    [InlineData("2.1 Mesa", false)]
    [InlineData("", false)]
    [InlineData("unknown", false)]
    public void The_version_text_is_read_as_at_least_3_3_or_not(string version, bool enough) =>
        Assert.Equal(enough, GlxProbe.AtLeast33(version));
}
