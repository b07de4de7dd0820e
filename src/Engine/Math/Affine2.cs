/*
 * Builds, chains and undoes flat transforms without changing an existing value. TRS makes a matrix
 * from position, angle and scale, Multiply places a child's matrix under its parent's, and Inverse
 * takes world points back to local ones.
 */
using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A 2D affine transform: x' = A*x + C*y + Tx, y' = B*x + D*y + Ty.
/// Sprites are flat, so this is all the world matrix we need.
/// </summary>
public readonly struct Affine2
{
    public readonly float A, B, C, D, Tx, Ty;

    public Affine2(float a, float b, float c, float d, float tx, float ty) { A = a; B = b; C = c; D = d; Tx = tx; Ty = ty; }

    public static Affine2 Identity => new(1, 0, 0, 1, 0, 0);

    public static Affine2 TRS(float x, float y, float rotationDegrees, float sx, float sy)
    {
        var r = rotationDegrees * Mathf.Deg2Rad;
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        // Scales first, then turns, then moves: 90 degrees with sx 2 gives A near 0 and B near 2,
        // so local x points up.
        return new Affine2(cos * sx, sin * sx, -sin * sy, cos * sy, x, y);
    }

    /// <summary>Applies <paramref name="local"/> first, then this.</summary>
    public Affine2 Multiply(in Affine2 local) => new(
        A * local.A + C * local.B,
        B * local.A + D * local.B,
        A * local.C + C * local.D,
        B * local.C + D * local.D,
        A * local.Tx + C * local.Ty + Tx,
        B * local.Tx + D * local.Ty + Ty);

    public Vector2 TransformPoint(Vector2 p) => new(A * p.X + C * p.Y + Tx, B * p.X + D * p.Y + Ty);
    public Vector2 TransformVector(Vector2 v) => new(A * v.X + C * v.Y, B * v.X + D * v.Y);

    public float Determinant => A * D - B * C;

    public Affine2 Inverse()
    {
        var det = Determinant;
        // A flattened matrix (a zero scale, say) can't be inverted, so callers that care must test
        // Determinant first, as BoxCollider.ContainsWorldPoint does.
        if (MathF.Abs(det) < 1e-12f) return Identity;
        var inv = 1f / det;
        var a = D * inv; var b = -B * inv; var c = -C * inv; var d = A * inv;
        return new Affine2(a, b, c, d, -(a * Tx + c * Ty), -(b * Tx + d * Ty));
    }

    public float ScaleX => MathF.Sqrt(A * A + B * B);
    /// <summary>
    /// A mirror is read back on y only: sx -1, sy 1 returns as ScaleX 1, ScaleY -1 and a half turn.
    /// </summary>
    public float ScaleY => MathF.Sqrt(C * C + D * D) * (Determinant < 0 ? -1 : 1);
    public float RotationDegrees => MathF.Atan2(B, A) * Mathf.Rad2Deg;
}
