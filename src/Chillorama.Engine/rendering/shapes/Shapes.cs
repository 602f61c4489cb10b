using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Parametric low-poly meshes. Every factory returns one shared <see cref="Mesh"/> per set of arguments, so
/// a thousand slots of one product kind upload and batch as one mesh. Our renderer pays per vertex, so the
/// segment counts are small on purpose: ask for more only where a shape is seen large.
/// Y is up; a shape's front (+Z) is the side a camera in front of it sees.
/// </summary>
public static partial class Shapes
{
    static readonly ConcurrentDictionary<string, Mesh> s_cache = new(StringComparer.Ordinal);

    /// <summary>The mesh cached under <paramref name="key"/>, made by <paramref name="make"/> the first time.
    /// Composite meshes built elsewhere share the cache so that each kind exists once.</summary>
    public static Mesh Cached(string key, Func<Mesh> make) => s_cache.GetOrAdd(key, _ => make());

    /// <summary>Number of distinct meshes made so far.</summary>
    public static int CachedCount => s_cache.Count;

    static string Key(string kind, params object[] args)
    {
        var parts = new string[args.Length + 1];
        parts[0] = kind;
        for (var i = 0; i < args.Length; i++)
            parts[i + 1] = args[i] switch
            {
                float f => f.ToString("R", CultureInfo.InvariantCulture),
                Vector3 v => string.Create(CultureInfo.InvariantCulture, $"{v.X:R},{v.Y:R},{v.Z:R}"),
                Vector2 v => string.Create(CultureInfo.InvariantCulture, $"{v.X:R},{v.Y:R}"),
                _ => Convert.ToString(args[i], CultureInfo.InvariantCulture) ?? "",
            };
        return string.Join('|', parts);
    }

    /// <summary>The offset that moves a centred shape of height <paramref name="height"/> to the given pivot.</summary>
    static Vector3 PivotOffset(MeshPivot pivot, float height) =>
        pivot == MeshPivot.Bottom ? new Vector3(0, height * 0.5f, 0) : Vector3.Zero;

    /// <summary>
    /// Box-style UVs: a point of a face whose normal is mostly along one axis is mapped across that face so
    /// that the sprite reads upright to a camera in front of the shape (looking along −Z), tilted down onto
    /// its top. <paramref name="half"/> is the half size of the face's extent.
    /// </summary>
    internal static Vector2 FaceUv(Vector3 p, Vector3 n, Vector3 half, BoxUv mode)
    {
        var ax = MathF.Abs(n.X);
        var ay = MathF.Abs(n.Y);
        var az = MathF.Abs(n.Z);
        static float U(float v, float h) => h <= 0 ? 0.5f : Math.Clamp(0.5f + v / (2f * h), 0f, 1f);
        if (ay >= ax && ay >= az)
        {
            if (n.Y > 0) return mode is BoxUv.PerFace or BoxUv.TopOnly ? new Vector2(U(-p.X, half.X), U(p.Z, half.Z)) : Vector2.Zero;
            return mode == BoxUv.PerFace ? new Vector2(U(-p.X, half.X), U(-p.Z, half.Z)) : Vector2.Zero;
        }
        if (az >= ax)
        {
            if (n.Z > 0) return mode is BoxUv.PerFace or BoxUv.FrontOnly ? new Vector2(U(-p.X, half.X), U(-p.Y, half.Y)) : Vector2.Zero;
            return mode == BoxUv.PerFace ? new Vector2(U(p.X, half.X), U(-p.Y, half.Y)) : Vector2.Zero;
        }
        if (mode != BoxUv.PerFace) return Vector2.Zero;
        return n.X > 0 ? new Vector2(U(p.Z, half.Z), U(-p.Y, half.Y)) : new Vector2(U(-p.Z, half.Z), U(-p.Y, half.Y));
    }
}
