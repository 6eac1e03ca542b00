using System.Numerics;

namespace TwoRooms.Engine.Scenes;

/// <summary>
/// A 2D affine map with a separate depth: x and y go through the 2×2 part and the offset,
/// z is scaled and offset on its own. Rotation is only ever about the depth axis.
/// </summary>
public readonly record struct Affine(float M11, float M12, float M21, float M22, float Dx, float Dy, float Sz, float Dz)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0, 1, 0);

    public static Affine Trs(Vector3 position, float rotationDegrees, Vector3 scale)
    {
        var (sin, cos) = SinCos(rotationDegrees);
        return new Affine(cos * scale.X, -sin * scale.Y, sin * scale.X, cos * scale.Y, position.X, position.Y, scale.Z, position.Z);
    }

    public Vector3 Apply(Vector3 p) =>
        new(M11 * p.X + M12 * p.Y + Dx, M21 * p.X + M22 * p.Y + Dy, Sz * p.Z + Dz);

    public Vector2 ApplyVector(Vector2 v) => new(M11 * v.X + M12 * v.Y, M21 * v.X + M22 * v.Y);

    /// <summary>Determinant of the 2×2 part: zero when the map squashes the plane (a zero scale).</summary>
    public float Determinant => M11 * M22 - M12 * M21;

    /// <summary>The inverse map. A squashed plane or depth has no inverse; that part comes back as zeros.</summary>
    public Affine Inverse()
    {
        var det = Determinant;
        var (i11, i12, i21, i22) = det == 0 ? (0f, 0f, 0f, 0f) : (M22 / det, -M12 / det, -M21 / det, M11 / det);
        var (sz, dz) = Sz == 0 ? (0f, 0f) : (1 / Sz, -Dz / Sz);
        return new Affine(i11, i12, i21, i22, -(i11 * Dx + i12 * Dy), -(i21 * Dx + i22 * Dy), sz, dz);
    }

    public static Affine operator *(Affine a, Affine b) => new(
        a.M11 * b.M11 + a.M12 * b.M21,
        a.M11 * b.M12 + a.M12 * b.M22,
        a.M21 * b.M11 + a.M22 * b.M21,
        a.M21 * b.M12 + a.M22 * b.M22,
        a.M11 * b.Dx + a.M12 * b.Dy + a.Dx,
        a.M21 * b.Dx + a.M22 * b.Dy + a.Dy,
        a.Sz * b.Sz,
        a.Sz * b.Dz + a.Dz);

    /// <summary>Exact sine and cosine for multiples of 90°, so quarter turns leave no rounding residue.</summary>
    private static (float Sin, float Cos) SinCos(float degrees)
    {
        if (degrees == 0)
        {
            return (0f, 1f);
        }

        var d = degrees % 360f;
        if (d < 0)
        {
            d += 360f;
        }

        return d switch
        {
            0f => (0f, 1f),
            90f => (1f, 0f),
            180f => (0f, -1f),
            270f => (-1f, 0f),
            _ => ((float)Math.Sin(d * Math.PI / 180.0), (float)Math.Cos(d * Math.PI / 180.0)),
        };
    }
}
