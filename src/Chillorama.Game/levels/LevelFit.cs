using System.Globalization;
using System.Numerics;

namespace Chillorama.Game;

/// <summary>
/// Whether a container fits where its file puts it: its slot grid inside the drawer, box or bin that holds
/// it, the container inside the fridge (or on its door), and its stock on its tray large enough to tell apart.
/// </summary>
internal static class LevelFit
{
    public const float MinDrawerWidth = 0.5f;
    // Goods may lean on a drawer's walls a little, as the gold bars of the first levels do.
    const float WallLean = 0.05f;
    /// <summary>A box stands this far back from the shelf's front edge (see the level builder).</summary>
    public const float BoxSetBack = 0.46f;
    const float BackClearance = 0.1f;
    const float MaxShelfWidth = 2.0f;
    const float DoorMargin = 0.2f;
    /// <summary>Below this share of their usual tray size the stock items are too small to tell apart.</summary>
    public const float MinTrayShare = 0.4f;

    public static void Check(ContainerDesign c, string at, FridgeLook fridge)
    {
        var look = ProductCatalog.Look(c.Product);
        var grid = SlotGrid.Footprint(look, c.Slots);
        var half = FridgePrefab.InnerWidth * 0.5f;
        var slots = at + ".slots";
        var gridText = $"{c.Slots.Columns} x {c.Slots.Rows} grid of {c.Product} ({F(grid.X)} x {F(grid.Y)})";
        switch (c.Style)
        {
            case ContainerStyle.Drawer:
                if (grid.X > c.Width + WallLean || grid.Y > DrawerPrefab.Depth + WallLean)
                    throw new LevelFileException(slots, $"the {gridText} does not fit the drawer ({F(c.Width)} x {F(DrawerPrefab.Depth)})");
                Across(c.At.X, c.Width, half, at);
                Up(c.At.Y, FridgePrefab.FloorTop - 0.1f, FridgePrefab.CeilingBottom - DrawerPrefab.FrontHeight, at);
                break;
            case ContainerStyle.Box:
                var outer = BoxPrefab.OuterSize(c);
                var deepest = FridgePrefab.BodyDepth - BoxSetBack - BackClearance;
                if (outer.X > FridgePrefab.InnerWidth || outer.Y > deepest)
                    throw new LevelFileException(slots, $"the {gridText} makes a box {F(outer.X)} x {F(outer.Y)}, larger than a shelf holds ({F(FridgePrefab.InnerWidth)} x {F(deepest)})");
                Across(c.At.X, outer.X, half, at);
                Up(c.At.Y, FridgePrefab.FloorTop - 0.1f, FridgePrefab.CeilingBottom - 0.3f, at);
                break;
            default:
                var doorTop = (fridge.FreezerSplit ?? FridgePrefab.Height) - FridgePrefab.Feet;
                if (grid.X > MaxShelfWidth)
                    throw new LevelFileException(slots, $"the {gridText} is wider than the door holds ({F(MaxShelfWidth)})");
                Across(c.At.X, DoorShelfPrefab.FrontSize(c).X, FridgePrefab.Width * 0.5f, at);
                Up(c.At.Y, DoorMargin, doorTop - DoorMargin, at);
                break;
        }
        var (_, _, scale) = TrayPrefab.BestGrid(c.HitBoxCount, look.Pitch, look.TrayScale);
        if (scale < look.TrayScale * MinTrayShare)
            throw new LevelFileException(slots, $"{c.HitBoxCount} slots of {c.Product} do not fit its tray: its stock would show at {MathF.Round(scale / look.TrayScale * 100)}% of its size (at least {MathF.Round(MinTrayShare * 100)}%)");
    }

    /// <summary>Refuses two containers that stand in one place: drawers and boxes in the fridge, door shelves
    /// on the door. One hidden in another could not be reached, and the level could never end.</summary>
    public static void CheckApart(IReadOnlyList<ContainerDesign> containers)
    {
        const float Touch = 0.005f;
        for (var j = 1; j < containers.Count; j++)
        {
            var (min, max) = Front(containers[j]);
            for (var i = 0; i < j; i++)
            {
                if (OnDoor(containers[i]) != OnDoor(containers[j])) continue;
                var (otherMin, otherMax) = Front(containers[i]);
                if (min.X < otherMax.X - Touch && otherMin.X < max.X - Touch && min.Y < otherMax.Y - Touch && otherMin.Y < max.Y - Touch)
                    throw new LevelFileException($"$.containers[{j}]", $"\"{containers[j].Id}\" stands where \"{containers[i].Id}\" ($.containers[{i}]) does");
            }
        }
    }

    static bool OnDoor(ContainerDesign c) => c.Style == ContainerStyle.DoorShelf;

    // The container's face as the room sees it: its width across and its height, from its underside up.
    static (Vector2 Min, Vector2 Max) Front(ContainerDesign c)
    {
        var size = c.Style switch
        {
            ContainerStyle.Drawer => new Vector2(c.Width, DrawerPrefab.FrontHeight),
            ContainerStyle.Box => new Vector2(BoxPrefab.OuterSize(c).X, BoxPrefab.Height(c)),
            _ => DoorShelfPrefab.FrontSize(c),
        };
        return (new Vector2(c.At.X - size.X * 0.5f, c.At.Y), new Vector2(c.At.X + size.X * 0.5f, c.At.Y + size.Y));
    }

    static void Across(float x, float width, float half, string at)
    {
        if (!float.IsFinite(x) || x - width * 0.5f < -half - 0.01f || x + width * 0.5f > half + 0.01f)
            throw new LevelFileException(at + ".x", $"{F(x)} puts its {F(width)} width outside the space from {F(-half)} to {F(half)}");
    }

    static void Up(float y, float min, float max, string at)
    {
        if (!float.IsFinite(y) || y < min || y > max)
            throw new LevelFileException(at + ".y", $"{F(y)} is out of range: a height from {F(min)} to {F(max)}");
    }

    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
