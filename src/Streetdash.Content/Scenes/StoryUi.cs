using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Content.Scenes;

/// <summary>The message pieces of the story and consent screens: caption bands and panels that show and hide as one.</summary>
internal static class StoryUi
{
    /// <summary>A line of the story on a dark band across the lower screen; hidden until its moment comes.</summary>
    public static GameObject Caption(Scene scene, string name, string text, float y = -110, bool shown = false)
    {
        var band = Ui.Image(scene, name, Ui.Bottom, new Vector2(0, y), new Vector2(1100, 86), Ui.Panel, 0.3f, order: 5).GameObject;
        Ui.Text(scene, name + "Text", text, Ui.Bottom, new Vector2(0, y), new Vector2(1040, 80), 34, Color.White, parent: band);
        band.SetActive(shown);
        return band;
    }

    /// <summary>A panel with an optional title; the caller adds its lines under it.</summary>
    public static GameObject Panel(Scene scene, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color colour, bool shown = false, int order = 5)
    {
        var panel = Ui.Image(scene, name, anchor, offset, size, colour, 0.12f, order).GameObject;
        panel.SetActive(shown);
        return panel;
    }

    /// <summary>A text on its own object under a panel.</summary>
    public static GameObject Line(Scene scene, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, Color colour, bool shown = true, bool outline = true)
    {
        var line = Ui.Text(scene, name, text, anchor, offset, size, fontSize, colour, parent: parent);
        line.Order = 12;
        line.Outline = outline;
        line.GameObject.SetActive(shown);
        return line.GameObject;
    }
}
