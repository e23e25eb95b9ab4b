using Streetdash.Engine;

namespace Streetdash.Game.Customisation;

/// <summary>
/// The renderers a material picker dresses: those on its object and below it that wear one of its candidate
/// materials (the suit pieces of a figure). Its part ends where another picker of the same kind sits, so a model
/// can be split between two pickers.
/// </summary>
internal static class SuitParts
{
    public static void Collect<TPicker>(GameObject root, Material?[] wearing, List<MeshRenderer> into) where TPicker : Behaviour
    {
        var comps = root.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is MeshRenderer r && Array.IndexOf(wearing, r.Material) >= 0) into.Add(r);
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<TPicker>() == null) Collect<TPicker>(children[i], wearing, into);
    }

    public static void Wear(List<MeshRenderer> parts, Material material)
    {
        for (int i = 0; i < parts.Count; i++) parts[i].Material = material;
    }
}
