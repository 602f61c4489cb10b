using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Euler angles in degrees, applied Z first, then X, then Y (so the rotation is Ry · Rx · Rz),
/// and reported per component in [0, 360).
/// </summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Angles.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Angles.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Angles.Deg2Rad);
        // System.Numerics multiplies so that a * b applies b first.
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Matrix entries of R = Ry Rx Rz for column vectors (v' = R v).
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        var sinX = Math.Clamp(-2f * (y * z - w * x), -1f, 1f);   // -m12
        var m10 = 2f * (x * y + w * z);                            // cosX sinZ
        var m11 = 1f - 2f * (x * x + z * z);                       // cosX cosZ
        // cos X from the row it scales rather than from asin(sin X): asin loses all precision near ±90°,
        // which would snap a lock turning towards 90° and fold its Z into Y a good while before it gets there.
        var cosX = MathF.Sqrt(m10 * m10 + m11 * m11);
        float ex, ey, ez;
        if (cosX > 1e-4f)
        {
            ex = MathF.Atan2(sinX, cosX);
            var m02 = 2f * (x * z + w * y);                        // cosX sinY
            var m22 = 1f - 2f * (x * x + y * y);                   // cosX cosY
            ey = MathF.Atan2(m02, m22);
            ez = MathF.Atan2(m10, m11);
        }
        else
        {
            // Gimbal lock: X is ±90° and only Y − Z (straight up) or Y + Z (straight down) is defined; put it all into Y.
            ex = sinX > 0 ? MathF.PI / 2f : -MathF.PI / 2f;
            ez = 0f;
            var m00 = 1f - 2f * (y * y + z * z);
            var m01 = 2f * (x * y - w * z);
            ey = sinX > 0 ? MathF.Atan2(m01, m00) : MathF.Atan2(-m01, m00);
        }
        return new Vector3(Angles.Normalize(ex * Angles.Rad2Deg), Angles.Normalize(ey * Angles.Rad2Deg), Angles.Normalize(ez * Angles.Rad2Deg));
    }
}
