using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>A camera's part in a frame's pixels: where it draws, how it clears, how it looks and lights.</summary>
internal readonly record struct CameraRecord(
    PixelRect Rect, CameraClear Clear, Color Top, Color Bottom, Matrix4x4 View, Matrix4x4 Projection,
    Vector3 Light, Color LightColor, Color Ambient, Vector3 Eye);
