using System.Numerics;
using Raylib_cs;
using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Draws the UI over the 3D view: the screen flash, the on-screen sticks, every shown UI part by order, then the
/// overlay labels in the top-left corner. Text is laid out once per change and drawn from cached UTF-8.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private const float ButtonRoundness = 0.35f;
    private const int Segments = 10;

    /// <summary>How high the hint line's capitals stand at 1280x720, in pixels.</summary>
    public const float HintCapHeight = 16f;
    private static readonly Raylib_cs.Color FocusRing = new(255, 210, 63, 255);

    private readonly FontSet fonts = FontSet.Load();

    /// <summary>The UI's fonts, shared with the other overlays so they are loaded once.</summary>
    public FontSet Fonts => fonts;
    private readonly Dictionary<UIElement, FittedText> layouts = new(64);
    private readonly List<TextLayout> overlay = new(8);
    private readonly HashSet<UIImage> fills = new(8);
    private readonly TextLayout messageLayout = new();
    private readonly TextLayout hintLayout = new();
    private readonly TextLayout frameRateLayout = new();
    private int[] order = new int[64];
    private float textScale = 1f;
    // Texts and labels alike in kind, size and box (a row of course buttons) keep one size when they grow: the
    // smallest any of them fits.
    private readonly Dictionary<(bool Button, float FontSize, float Width, float Height), float> alike = new(32);
    private Scene? scene;

    public void Draw(GameEngine engine, int width, int height, UIButton? pressed)
    {
        if (!ReferenceEquals(scene, engine.Scene))
        {
            scene = engine.Scene;
            layouts.Clear();
        }
        float scale = UIElement.CanvasScale(width, height);
        textScale = engine.Settings.TextSize / 100f;
        DrawFlash(engine.Flash.Amount, width, height);
        DrawSticks(engine.Registry.Sticks, width, height);

        var elements = engine.Registry.UIElements;
        // A slider draws its fill image itself, over the filled share only.
        fills.Clear();
        for (int i = 0; i < elements.Count; i++)
            if (elements[i] is UISlider { Fill: { } fill } s && s.IsShown) fills.Add(fill);

        int n = UiOrder.Sort(elements, ref order);
        alike.Clear();
        if (textScale > 1f)
        {
            for (int k = 0; k < n; k++)
            {
                var e = elements[order[k]];
                if (!e.IsShown) continue;
                if (e is UIText t && t.Text.Length > 0) Alike(t, false, t.FontSize, FitText(t).Size);
                else if (e is UIButton b && b.Label.Length > 0) Alike(b, true, b.FontSize, FitLabel(b).Size);
            }
        }
        for (int k = 0; k < n; k++)
        {
            var e = elements[order[k]];
            if (!e.IsShown) continue;
            var (topLeft, size) = e.RectOn(width, height);
            var rect = new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y);
            switch (e)
            {
                case UIImage image when !fills.Contains(image):
                    Panel(rect, image.Roundness, ColorConvert.ToRaylib(image.Color));
                    break;
                case UIText text:
                    var fitted = FitText(text);
                    DrawText(fitted.Layout, rect, Shared(text, false, text.FontSize, fitted.Size) * scale, text.Align, ColorConvert.ToRaylib(text.Color),
                        text.Outline, text.Color.A, text.Plated ? ColorConvert.ToRaylib(text.PlateColor) : default);
                    break;
                case UISlider slider:
                    DrawSlider(slider, rect);
                    break;
                case UIButton button:
                    DrawButton(button, rect, scale, button == pressed);
                    break;
            }
        }
        DrawOverlay(engine.Overlay.Labels, scale);
    }

    /// <summary>A message alone in the middle of the window (a scene that could not load).</summary>
    public void DrawMessage(string message, int width, int height)
    {
        const float size = 30;
        messageLayout.Set(fonts, message, size, UIElement.ReferenceWidth * 0.8f);
        DrawText(messageLayout, new Rectangle(0, 0, width, height), size * UIElement.CanvasScale(width, height), TextAlign.Center,
            Raylib_cs.Color.White, false, 1, default);
    }

    /// <summary>The line along the bottom edge that names the keys in use.</summary>
    public void DrawHint(string hint, int width, int height)
    {
        float size = HintSize;
        float scale = UIElement.CanvasScale(width, height);
        hintLayout.Set(fonts, hint, size, 0);
        float bandHeight = HintHeight(width, height);
        var band = new Rectangle(0, height - bandHeight, width, bandHeight);
        // Nearly opaque, so the line reads the same over any scene.
        Raylib.DrawRectangleRec(band, new Raylib_cs.Color(8, 10, 16, 225));
        DrawText(hintLayout, band, size * scale, TextAlign.Center, new Raylib_cs.Color(235, 238, 245, 255), false, 1, default);
    }

    /// <summary>
    /// Size of the hint line in reference pixels: its capitals stand 16 pixels high at 1280x720 (from the font's own
    /// capital height, whatever the font), times the player's text size as far as the band may grow: the bottom row of
    /// buttons ends 20 reference pixels above the edge and its labels 36, so the band stops at 30.
    /// </summary>
    private float HintSize => MathF.Min(HintCapHeight / fonts.CapHeightPerSize * textScale, HintBandMost / HintBandPerSize);

    private const float HintBandPerSize = 1.15f;
    private const float HintBandMost = 30f;

    /// <summary>Height in pixels of the key hint line along the bottom edge.</summary>
    public float HintHeight(int width, int height) => HintSize * HintBandPerSize * UIElement.CanvasScale(width, height);

    /// <summary>The drawn-frame counter in the top-right corner.</summary>
    public void DrawFrameRate(string text, int width, int height)
    {
        const float size = 22;
        float scale = UIElement.CanvasScale(width, height);
        frameRateLayout.Set(fonts, text, size, 0);
        DrawText(frameRateLayout, new Rectangle(width - 212f * scale, 8f * scale, 200f * scale, size * 1.2f * scale), size * scale, TextAlign.Right,
            new Raylib_cs.Color(140, 255, 140, 255), true, 1, default);
    }

    private FittedText Fit(UIElement owner, string text, float fontSize, float boxWidth, float boxHeight, bool wraps)
    {
        if (!layouts.TryGetValue(owner, out var fitted))
        {
            fitted = new FittedText();
            layouts.Add(owner, fitted);
        }
        fitted.Set(fonts, text, fontSize, textScale, boxWidth, boxHeight, wraps);
        return fitted;
    }

    private static void Panel(Rectangle rect, float roundness, Raylib_cs.Color color)
    {
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        if (roundness <= 0) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, Math.Min(roundness, 1f), Segments, color);
    }

    private static void DrawSlider(UISlider slider, Rectangle rect)
    {
        float roundness = slider.Fill?.Roundness ?? 0;
        Panel(rect, roundness, ColorConvert.ToRaylib(slider.Background));
        // The background is already drawn at full width; the fill covers only its left part, so a
        // share of 0.25 on a 200-pixel slider fills 50. An empty slider stops here.
        float share = slider.Normalized;
        if (share <= 0) return;
        var fill = rect with { Width = rect.Width * share };
        Panel(fill, roundness, ColorConvert.ToRaylib(slider.Fill?.Color ?? Streetdash.Engine.Color.White));
    }

    private void DrawButton(UIButton button, Rectangle rect, float scale, bool held)
    {
        var color = button.ShownColor;
        if (button.Highlighted)
        {
            // A little larger, with a bright ring: readable as focus from across the room.
            float grow = 4f * scale;
            rect = new Rectangle(rect.X - grow, rect.Y - grow, rect.Width + 2 * grow, rect.Height + 2 * grow);
        }
        if (held) color = Streetdash.Engine.Color.Lerp(color, Streetdash.Engine.Color.Black, 0.2f) with { A = color.A };
        Panel(rect, ButtonRoundness, ColorConvert.ToRaylib(color));
        if (button.Highlighted)
            Raylib.DrawRectangleRoundedLinesEx(rect, ButtonRoundness, Segments, MathF.Max(2f, 4f * scale), FocusRing);
        var label = FitLabel(button);
        DrawText(label.Layout, rect, Shared(button, true, button.FontSize, label.Size) * scale, TextAlign.Center, ColorConvert.ToRaylib(button.LabelColor),
            false, button.LabelColor.A, default);
    }

    private FittedText FitText(UIText text) => Fit(text, text.Text, text.FontSize, text.Size.X, text.Size.Y, wraps: true);

    // A label grows with the text size as far as the button's face allows, a margin of a fifth of its height kept.
    private FittedText FitLabel(UIButton button) =>
        Fit(button, button.Label, button.FontSize, button.Size.X - 0.4f * button.Size.Y, button.Size.Y * 0.9f, wraps: false);

    private void Alike(UIElement e, bool button, float fontSize, float fitted)
    {
        var key = (button, fontSize, e.Size.X, e.Size.Y);
        if (!alike.TryGetValue(key, out var least) || fitted < least) alike[key] = fitted;
    }

    private float Shared(UIElement e, bool button, float fontSize, float fitted) =>
        alike.TryGetValue((button, fontSize, e.Size.X, e.Size.Y), out var least) ? MathF.Min(least, fitted) : fitted;

    private void DrawText(TextLayout layout, Rectangle rect, float size, TextAlign align, Raylib_cs.Color color, bool outline, float alpha,
        Raylib_cs.Color plate)
    {
        var lines = layout.Lines;
        if (lines.Count == 0 || size < 1 || color.A == 0) return;
        int font = fonts.Pick(size);
        float lineHeight = size * 1.1f;
        float y = rect.Y + (rect.Height - lines.Count * lineHeight) * 0.5f + (lineHeight - size) * 0.5f;
        var shadow = new Raylib_cs.Color((byte)10, (byte)12, (byte)20, ColorConvert.Byte(0.8f * alpha));
        float thickness = MathF.Max(1f, size * 0.06f);
        for (int i = 0; i < lines.Count; i++, y += lineHeight)
        {
            var line = lines[i];
            float w = line.UnitWidths[font] * size + size * fonts.SpacingPerSize * Math.Max(0, line.Length - 1);
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - w,
                _ => rect.X + (rect.Width - w) * 0.5f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (plate.A > 0 && w > 0)
                Raylib.DrawRectangleRounded(new Rectangle(at.X - size * 0.35f, y - (lineHeight - size) * 0.5f - size * 0.08f, w + size * 0.7f, lineHeight + size * 0.16f),
                    0.4f, Segments, plate);
            fixed (byte* text = line.Utf8)
            {
                if (outline)
                {
                    for (int d = 0; d < 8; d++)
                    {
                        float a = d * MathF.PI / 4f;
                        fonts.Draw(text, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * thickness, size, font, shadow);
                    }
                }
                fonts.Draw(text, at, size, font, color);
            }
        }
    }

    private void DrawOverlay(IReadOnlyList<(string Text, int FontSize)> labels, float scale)
    {
        float y = 10f * scale;
        for (int i = 0; i < labels.Count; i++)
        {
            if (overlay.Count <= i) overlay.Add(new TextLayout());
            var (text, fontSize) = labels[i];
            var layout = overlay[i];
            layout.Set(fonts, text, fontSize, 0);
            float size = fontSize * scale;
            float height = layout.Lines.Count * size * 1.1f;
            DrawText(layout, new Rectangle(12f * scale, y, 10000, height), size, TextAlign.Left, Raylib_cs.Color.White, true, 1, default);
            y += height + 4f * scale;
        }
    }

    /// <summary>A white veil over the whole view, under the UI so the counters stay readable through it.</summary>
    private static void DrawFlash(float amount, int width, int height)
    {
        if (amount <= 0f) return;
        Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, ColorConvert.Byte(amount)));
    }

    private static void DrawSticks(List<VirtualStick> sticks, int width, int height)
    {
        float radius = StickLayout.Radius(width, height);
        for (int i = 0; i < sticks.Count; i++)
        {
            var stick = sticks[i];
            // The same test as in UiInteraction.UpdatePointer, so a stick that isn't drawn can't
            // be dragged either.
            if (!stick.Enabled || !stick.GameObject.ActiveInHierarchy) continue;
            var centre = StickLayout.Centre(stick.Side, width, height);
            Raylib.DrawCircleV(centre, radius, new Raylib_cs.Color(255, 255, 255, 36));
            Raylib.DrawRing(centre, radius - MathF.Max(2f, radius * 0.05f), radius, 0, 360, 48, new Raylib_cs.Color(255, 255, 255, 130));
            float knob = radius * 0.42f;
            // Vertical is negated because screen y grows downwards. The travel stops the knob at
            // the rim: with radius 100 the knob is 42 and moves 58 at full deflection.
            var offset = new Vector2(stick.Horizontal, -stick.Vertical) * (radius - knob);
            Raylib.DrawCircleV(centre + offset, knob, new Raylib_cs.Color(255, 255, 255, 150));
        }
    }

    /// <summary>
    /// The fonts are shared through the Fonts property, so the other overlays must be done drawing
    /// before this runs.
    /// </summary>
    public void Dispose() => fonts.Dispose();
}
