namespace Streetdash.Engine;

/// <summary>A view into the scene along its object's +z axis. The first enabled camera on an active object draws.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1200f;

    /// <summary>What the camera keeps in view (the runner): a host draws what stands between them see-through.</summary>
    public GameObject? Subject { get; set; }
}
