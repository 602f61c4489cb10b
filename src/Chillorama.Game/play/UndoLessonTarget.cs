using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// In undo mode, the filled slot whose product to take out next: one below the top layer with nothing on it
/// (that is the tutorial lesson's goal), else a top-layer one, which uncovers a lower one for the next tap.
/// The bot takes it, and the keyboard's focus goes to it first.
/// </summary>
internal static class UndoLessonTarget
{
    public readonly record struct Slot(GameObject HitBox, Vector2 Point);

    public static Slot? Find(GameRuntime runtime, GameController gc)
    {
        var layers = gc.SelectedContainer?.layers ?? [];
        Slot? top = null;
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i].Transform;
            for (var j = 0; j < layer.ChildCount; j++)
            {
                var hb = layer.GetChild(j).GameObject;
                if (hb.Transform.ChildCount == 0) continue;
                var col = hb.GetComponent<BoxCollider>();
                if (col is not { Enabled: true } || !ScreenProbe.TryFind(runtime, col, out var p)) continue;
                if (i == layers.Length - 1)
                {
                    top ??= new Slot(hb, p);
                    continue;
                }
                var above = j < layers[i + 1].Transform.ChildCount ? layers[i + 1].Transform.GetChild(j) : null;
                if (above is null || above.ChildCount == 0) return new Slot(hb, p);
            }
        }
        return top;
    }
}
