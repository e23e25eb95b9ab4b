namespace Streetdash.Engine;

/// <summary>Immediate-mode labels: behaviours add them during the frame; the host stacks them in the top-left corner.</summary>
public sealed class OverlayLabels
{
    private readonly List<(string Text, int FontSize)> labels = new(8);

    public IReadOnlyList<(string Text, int FontSize)> Labels => labels;

    /// <summary>Shows a label for this frame.</summary>
    public void Label(string text, int fontSize) => labels.Add((text, fontSize));

    internal void Clear() => labels.Clear();
}
