namespace Streetdash.Engine;

/// <summary>
/// What the engine tells a run keeper, in both hosts alike: a scene is about to load and has loaded, a frame's input
/// is written (the keeper may record or replace it), and a frame has run up to drawing.
/// </summary>
public interface IRunTap
{
    /// <summary>A scene is about to be built (the old one still stands).</summary>
    void BeforeLoad(string scene);

    /// <summary>The scene has been built and woken.</summary>
    void AfterLoad();

    /// <summary>The input of the coming frame is written; the frame has not seen it yet.</summary>
    void BeforeFrame();

    /// <summary>The frame has run up to drawing.</summary>
    void AfterFrame();
}
