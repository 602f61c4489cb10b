using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The grocery templates of a bonus fridge: one model per grocery, its body on the root and its other
/// parts as children, under the inactive "Templates" root. Models carry no collider, so a sweep's rays
/// go on reaching the slots.
/// </summary>
public static class GroceryPrefab
{
    public static GameObject Model(SceneKit kit, Transform? parent, GroceryLook look)
    {
        var m = kit.Materials;
        var body = look.Parts[0];
        var o = kit.Part(look.Caption, parent, body.Mesh, m.Get(body.MaterialName, body.Color, body.Gloss, body.Print), default);
        for (var i = 1; i < look.Parts.Count; i++)
        {
            var p = look.Parts[i];
            kit.Part(p.Name, o.Transform, p.Mesh, m.Get(p.MaterialName, p.Color, p.Gloss, p.Print), default);
        }
        return o;
    }

    public static GameObject[] Templates(SceneKit kit, IEnumerable<Grocery> groceries)
    {
        var root = kit.Empty(SceneNames.Templates, null, new System.Numerics.Vector3(0, -20, 0));
        root.SetActive(false);
        return [.. groceries.Select(g => Model(kit, root.Transform, GroceryCatalog.Look(g)))];
    }
}
