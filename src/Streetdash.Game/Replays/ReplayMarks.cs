using Streetdash.Engine;

namespace Streetdash.Game.Replays;

/// <summary>
/// What a replay writes over its screens: "REPLAY" at the top of every one, under it a line when the replay may not
/// be (or was not) what was recorded, and "LEFT" across the stage where a run left midway stops. Each is made after
/// the scene's own objects, so the replayed scene is built as the recorded one was.
/// </summary>
public static class ReplayMarks
{
    /// <summary>The mark shown at the top of every screen of a replay.</summary>
    public const string ReplayMark = "REPLAY";

    /// <summary>Name of the mark's object.</summary>
    public const string ReplayMarkObject = "ReplayMark";

    /// <summary>What a replay shows where its run was left (its frames end with the run still going).</summary>
    public const string LeftMark = "LEFT";

    /// <summary>Name of the object that shows <see cref="LeftMark"/>.</summary>
    public const string ReplayEndObject = "ReplayEnd";

    /// <summary>Name of the line under the mark that says a replay may not be, or was not, what was recorded.</summary>
    public const string ReplayNoteObject = "ReplayNote";

    /// <summary>The note of a replay whose run was recorded on other content.</summary>
    public const string OtherContentNote = "recorded on other content: it may not end as it did";

    private static readonly Color Red = Color.FromHex("#FF5A4A");

    /// <summary>The mark, and the note when there is one.</summary>
    public static void Mark(Scene scene, string? note)
    {
        scene.Create(ReplayMarkObject).Add(new UIText
        {
            Text = ReplayMark,
            Anchor = new(0.5f, 0),
            Offset = new(0, 28),
            Size = new(300, 48),
            FontSize = 42,
            Color = Red,
            Order = 50,
            // It stands on the 3D view: on a plate it reads over a bright sky too.
            Plated = true,
        });
        if (note != null) ShowNote(scene, note);
    }

    /// <summary>"LEFT" across the stage, and the note (now perhaps that the end differs).</summary>
    public static void ShowLeft(Scene scene, string? note)
    {
        scene.Create(ReplayEndObject).Add(new UIText
        {
            Text = LeftMark,
            Anchor = new(0.5f, 0.5f),
            Size = new(600, 120),
            FontSize = 96,
            Color = Red,
            Order = 50,
            Plated = true,
        });
        if (note != null) ShowNote(scene, note);
    }

    private static void ShowNote(Scene scene, string note)
    {
        var label = scene.Find(ReplayNoteObject)?.GetComponent<UIText>();
        if (label == null)
        {
            label = new UIText
            {
                Anchor = new(0.5f, 0),
                Offset = new(0, 72),
                Size = new(1200, 32),
                FontSize = 24,
                Color = Red,
                Order = 50,
                Plated = true,
            };
            scene.Create(ReplayNoteObject).Add(label);
        }
        label.Text = note;
    }
}
