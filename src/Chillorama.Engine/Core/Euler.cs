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
        var m12 = 2f * (y * z - w * x);      // row 1, col 2 = -sin(X)
        var sinX = Math.Clamp(-m12, -1f, 1f);
        float ex, ey, ez;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            ex = MathF.Asin(sinX);
            var m02 = 2f * (x * z + w * y);  // cosX sinY
            var m22 = 1f - 2f * (x * x + y * y); // cosX cosY
            var m10 = 2f * (x * y + w * z);  // cosX sinZ
            var m11 = 1f - 2f * (x * x + z * z); // cosX cosZ
            ey = MathF.Atan2(m02, m22);
            ez = MathF.Atan2(m10, m11);
        }
        else
        {
            // Gimbal lock: X is ±90°, only a combination of Y and Z is defined; put it all into Y.
            ex = sinX > 0 ? MathF.PI / 2f : -MathF.PI / 2f;
            ez = 0f;
            ey = ResolveGimbalY(q, ex);
        }
        return new Vector3(Angles.Normalize(ex * Angles.Rad2Deg), Angles.Normalize(ey * Angles.Rad2Deg), Angles.Normalize(ez * Angles.Rad2Deg));
    }

    static float ResolveGimbalY(Quaternion q, float ex)
    {
        // With Z = 0, R = Ry Rx. Solve Ry = R Rx^-1 and read its angle from the rotated X axis.
        var rxInv = Quaternion.Conjugate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, ex));
        var ry = q * rxInv;
        var xAxis = Vector3.Transform(Vector3.UnitX, ry);
        return MathF.Atan2(-xAxis.Z, xAxis.X);
    }
}
