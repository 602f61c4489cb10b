using System.Numerics;

namespace Chillorama.Engine;

/// <summary>What a path or a shake keeps beyond a plain tween: its points (path waypoints with the start
/// first, or shake keys), the path's running lengths, the shake's settings.</summary>
internal sealed class TweenShape
{
    public Vector3[] Points = [];
    public int PointCount;
    public int Resolution = 10;
    public float[] Lengths = [];
    public int LengthCount;
    public Vector3 Strength;
    public int Vibrato;
    public float Randomness;
    public bool FadeOut;
}
