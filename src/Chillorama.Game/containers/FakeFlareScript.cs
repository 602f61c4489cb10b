using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A fake lens flare: sized to the screen shape at creation, spinning slowly about its own up axis.</summary>
public class FakeFlareScript : Behaviour
{
    public static float buildAspectRatio = 0.5625f;

    readonly float rotSpeed = 10f;

    protected override void Awake()
    {
        var screen = Runtime.Screen;
        if (screen.Width <= 0 || screen.Height <= 0) return;
        var factor = buildAspectRatio / ((float)screen.Width / screen.Height);
        Transform.LocalScale *= factor;
    }

    protected override void Update() => Transform.Rotate(Vector3.UnitY, rotSpeed * Time.DeltaTime, Space.Self);
}
