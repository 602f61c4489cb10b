using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Turns its object steadily, so that highlights and culling can be watched in motion.</summary>
internal sealed class Spinner : Behaviour
{
    public Vector3 DegreesPerSecond = new(0, 40, 0);

    protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime, Space.World);
}
