using System.Numerics;
using System.Text;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// A small tab on the bottom edge of the window, over every screen, while the progress record is not reaching the
/// disk ("progress is not being saved: cannot write progress.json: no space left on device"). It goes away once a
/// write succeeds again. It draws with the UI's fonts.
/// </summary>
internal sealed unsafe class SaveNotice
{
    private const string Lead = "progress is not being saved: ";
    private static readonly Raylib_cs.Color Panel = new(20, 22, 31, 225);
    private static readonly Raylib_cs.Color Ink = new(255, 210, 63, 255);

    private readonly FontSet fonts;
    private string? shown;
    // The text as null-terminated UTF-8 and its width at size 1, redone only when the problem changes.
    private byte[] text = [];
    private float unitWidth;

    public SaveNotice(FontSet fonts) => this.fonts = fonts;

    /// <summary>Draws the notice, its bottom <paramref name="bottomInset"/> pixels above the window's edge.</summary>
    public void Draw(IKeyValueStore store, int width, int height, float bottomInset)
    {
        var problem = store.SaveProblem;
        if (problem == null) return;
        float scale = UIElement.CanvasScale(width, height);
        float size = MathF.Max(11f, MathF.Round(16f * scale));
        int font = fonts.Pick(size);
        if (!ReferenceEquals(problem, shown))
        {
            shown = problem;
            var line = Lead + problem;
            text = Encoding.UTF8.GetBytes(line + "\0");
            unitWidth = fonts.UnitWidth(line, font) + fonts.SpacingPerSize * Math.Max(0, line.Length - 1);
        }
        // A tab on the bottom edge, as thin as the text allows, so it hides little of any screen.
        float pad = MathF.Round(8f * scale);
        float textWidth = unitWidth * size;
        float boxHeight = size + pad;
        // Resting on the edge, its lower corners hidden below it; lifted over the hint line it keeps them.
        var box = bottomInset > 0
            ? new Rectangle(MathF.Round((width - textWidth) * 0.5f - pad), height - bottomInset - boxHeight, textWidth + 2 * pad, boxHeight)
            : new Rectangle(MathF.Round((width - textWidth) * 0.5f - pad), height - boxHeight, textWidth + 2 * pad, boxHeight + pad);
        Raylib.DrawRectangleRounded(box, 0.45f, 8, Panel);
        fixed (byte* utf8 = text) fonts.Draw(utf8, new Vector2(box.X + pad, MathF.Round(box.Y + 0.5f * pad)), size, font, Ink);
    }
}
