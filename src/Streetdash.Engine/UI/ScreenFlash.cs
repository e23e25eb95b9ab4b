namespace Streetdash.Engine;

/// <summary>
/// A flash over the 3D view: behaviours show it during the frame, the host draws it as a white veil under the UI.
/// Like the overlay labels it lasts one frame, so a flash fades by being shown weaker each frame.
/// </summary>
public sealed class ScreenFlash
{
    /// <summary>How strong the flash is this frame: 0 none, 1 the view is white.</summary>
    public float Amount { get; private set; }

    /// <summary>Shows the flash at <paramref name="amount"/> (0..1) for this frame; the strongest of a frame's calls wins.</summary>
    public void Show(float amount) => Amount = Math.Max(Amount, Math.Clamp(amount, 0f, 1f));

    internal void Clear() => Amount = 0f;
}
