using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>One see-through draw; <see cref="Depth"/> is the distance along the camera's view axis.</summary>
internal readonly record struct DrawItem(Mesh Mesh, Material Material, Color Color, Matrix4x4 Model, float Depth, int Order);
