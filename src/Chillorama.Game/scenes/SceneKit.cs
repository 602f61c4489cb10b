using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>What every prefab function needs while one scene is being built: the scene and its materials,
/// and a short way to place a visible part.</summary>
public sealed class SceneKit(Scene scene)
{
    public Scene Scene { get; } = scene;
    public MaterialLibrary Materials { get; } = new();

    public GameObject Empty(string name, Transform? parent, Vector3 localPosition, Vector3 localEuler = default)
    {
        var o = Scene.Create(name, parent);
        o.Transform.LocalPosition = localPosition;
        if (localEuler != default) o.Transform.LocalEulerAngles = localEuler;
        return o;
    }

    /// <summary>A visible part: a mesh in one material, placed under its parent.</summary>
    public GameObject Part(string name, Transform? parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 localEuler = default, Vector3? scale = null)
    {
        var o = Empty(name, parent, localPosition, localEuler);
        if (scale is { } s) o.Transform.LocalScale = s;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = [material];
        return o;
    }

    public static void SetLayerRecursive(GameObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children) SetLayerRecursive(child.GameObject, layer);
    }
}
