using System.Numerics;

namespace Singletrack.Engine.Physics;

/// <summary>Symmetric 3x3 inertia tensors held in the upper-left block of a <see cref="Matrix4x4"/>.</summary>
internal static class InertiaMath
{
    /// <summary>R diag(p) R^T: a tensor from principal moments along rotated axes.</summary>
    public static Matrix4x4 FromPrincipal(Vector3 moments, Quaternion axes)
    {
        var r = Matrix4x4.CreateFromQuaternion(axes);
        var d = Matrix4x4.CreateScale(moments);

        // System.Numerics is row-vector: v * r rotates, so R diag R^T is r^T d r in that convention.
        return Matrix4x4.Transpose(r) * d * r;
    }

    /// <summary>Inertia of a point mass (per unit mass) at offset d from the reference point: |d|^2 E - d d^T.</summary>
    public static Matrix4x4 Offset(Vector3 d)
    {
        var s = d.LengthSquared();
        return new Matrix4x4(
            s - (d.X * d.X), -d.X * d.Y, -d.X * d.Z, 0,
            -d.Y * d.X, s - (d.Y * d.Y), -d.Y * d.Z, 0,
            -d.Z * d.X, -d.Z * d.Y, s - (d.Z * d.Z), 0,
            0, 0, 0, 0);
    }

    public static Matrix4x4 Scale(Matrix4x4 m, float s)
    {
        var r = m * s;
        r.M44 = 0;
        return r;
    }

    /// <summary>Principal moments and axes of a symmetric tensor (cyclic Jacobi rotations).</summary>
    public static void Diagonalize(Matrix4x4 m, out Vector3 moments, out Quaternion axes)
    {
        Span<float> a = [m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33];
        Span<float> v = [1, 0, 0, 0, 1, 0, 0, 0, 1];
        for (var sweep = 0; sweep < 12; sweep++)
        {
            var off = (a[1] * a[1]) + (a[2] * a[2]) + (a[5] * a[5]);
            if (off < 1e-18f)
                break;
            Rotate(a, v, 0, 1);
            Rotate(a, v, 0, 2);
            Rotate(a, v, 1, 2);
        }

        moments = new Vector3(a[0], a[4], a[8]);

        // Columns of v are the principal axes; make them a right-handed basis before turning them into a rotation.
        var x = new Vector3(v[0], v[3], v[6]);
        var y = new Vector3(v[1], v[4], v[7]);
        var z = Vector3.Cross(x, y);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        axes = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    private static void Rotate(Span<float> a, Span<float> v, int p, int q)
    {
        var apq = a[(p * 3) + q];
        if (MathF.Abs(apq) < 1e-20f)
            return;
        var app = a[(p * 3) + p];
        var aqq = a[(q * 3) + q];
        var theta = (aqq - app) / (2f * apq);
        var t = MathF.Sign(theta) / (MathF.Abs(theta) + MathF.Sqrt((theta * theta) + 1f));
        if (theta == 0f)
            t = 1f;
        var c = 1f / MathF.Sqrt((t * t) + 1f);
        var s = t * c;
        for (var k = 0; k < 3; k++)
        {
            var akp = a[(k * 3) + p];
            var akq = a[(k * 3) + q];
            a[(k * 3) + p] = (c * akp) - (s * akq);
            a[(k * 3) + q] = (s * akp) + (c * akq);
        }

        for (var k = 0; k < 3; k++)
        {
            var apk = a[(p * 3) + k];
            var aqk = a[(q * 3) + k];
            a[(p * 3) + k] = (c * apk) - (s * aqk);
            a[(q * 3) + k] = (s * apk) + (c * aqk);
        }

        for (var k = 0; k < 3; k++)
        {
            var vkp = v[(k * 3) + p];
            var vkq = v[(k * 3) + q];
            v[(k * 3) + p] = (c * vkp) - (s * vkq);
            v[(k * 3) + q] = (s * vkp) + (c * vkq);
        }
    }
}
