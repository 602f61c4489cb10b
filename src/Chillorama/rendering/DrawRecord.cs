using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Everything one draw hands the GPU that decides its pixels: mesh, colour, gloss, lighting switch,
/// picture, blending, depth writes, the shader path (instanced or not: they round the normal differently)
/// and placement. Two frames whose records are equal draw the same pixels. A camera's
/// own set-up is a record too (see <see cref="FrameRecord"/>).
/// </summary>
internal readonly struct DrawRecord(int mesh, Color color, float gloss, bool unlit, Sprite? texture, bool blended, bool writesDepth, bool instanced, in Matrix4x4 model)
    : IEquatable<DrawRecord>
{
    readonly int _mesh = mesh;
    readonly Color _color = color;
    readonly float _gloss = gloss;
    readonly bool _unlit = unlit;
    readonly bool _blended = blended;
    readonly bool _writesDepth = writesDepth;
    readonly bool _instanced = instanced;
    // Pictures are cached by name and never repainted, so the same sprite object means the same texels.
    readonly Sprite? _texture = texture;
    readonly Matrix4x4 _model = model;

    public bool Equals(DrawRecord other) =>
        _mesh == other._mesh && _color.Equals(other._color) && _gloss.Equals(other._gloss) && _unlit == other._unlit &&
        _blended == other._blended && _writesDepth == other._writesDepth && _instanced == other._instanced && ReferenceEquals(_texture, other._texture) && _model.Equals(other._model);

    public override bool Equals(object? obj) => obj is DrawRecord other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_mesh, _color, _model);
}
