using System.Numerics;

namespace Streetdash.Engine;

/// <summary>Draws a mesh with a material at an offset, rotation and scale relative to its object.</summary>
public sealed class MeshRenderer : Component
{
    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material, Vector3 scale, Vector3 offset = default)
    {
        Mesh = mesh;
        Material = material;
        Scale = scale;
        Offset = offset;
    }

    public Mesh Mesh { get; set; } = Mesh.Box;

    /// <summary>The material drawn; assigning one changes the look at once.</summary>
    public Material Material { get; set; } = new("default", Color.White);

    /// <summary>How opaque the mesh is drawn, 0 to 1, on top of its material's own alpha (a ghost is see-through).</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>A rim of this colour a host draws around the mesh so it reads against any ground; transparent for none.</summary>
    public Color Outline { get; set; }

    /// <summary>Whether a host draws a soft shadow on the ground under the mesh (a falling load shows where it lands).</summary>
    public bool CastsShadow { get; set; }

    /// <summary>
    /// The host's own record of how far it has faded this mesh out of the way, 0 to 1, because it stood between the
    /// camera and what the camera follows; nothing else reads or writes it.
    /// </summary>
    public float ViewFade { get; set; }

    /// <summary>Size of the mesh along the object's axes.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Position of the mesh centre in the object's space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Rotation of the mesh relative to its object.</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>Renderers farther than this from the camera are not drawn (0: the scene's fog end).</summary>
    public float CullDistance { get; set; }

    /// <summary>
    /// Scenery that never moves, changes material or switches off: a host may merge such renderers into batches.
    /// </summary>
    public bool Static { get; set; }

    /// <summary>The world transform of the mesh (scale, rotation, translation).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var go = GameObject;
            var rot = go.Rotation;
            return Matrix4x4.CreateScale(Scale) *
                   Matrix4x4.CreateFromQuaternion(LocalRotation) *
                   Matrix4x4.CreateTranslation(Offset) *
                   Matrix4x4.CreateFromQuaternion(rot) *
                   Matrix4x4.CreateTranslation(go.Position);
        }
    }
}
