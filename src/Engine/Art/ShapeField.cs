/*
 * Gives SpritePainter the distance that it turns into coverage, bevel and outline. Distance takes
 * a point measured from the sprite's centre with y pointing down, chooses by d.Shape, and relies
 * on helpers built from boxes, segments and circles. Pieces are joined with Min and cut out with
 * Max of the negated piece, which keeps the sign right but can understate depth: at the middle of
 * a Plus the result is -0.3 r, though the nearest corner lies about 0.42 r away. The methods hold
 * no state.
 */
using System.Numerics;

namespace Engine.Art;

/// <summary>Signed distance, in pixels, from a point to a shape's edge: negative inside.</summary>
internal static class ShapeField
{
    public static float Distance(SpriteDefinition d, Vector2 p)
    {
        // One pixel is kept free on each side so the smoothed edge is not clipped: a 32 x 32
        // sprite gets a half size of 15.
        var half = new Vector2(d.Width, d.Height) / 2f - new Vector2(1f);
        var r = MathF.Min(half.X, half.Y);
        // A Ring is a band around radius 0.8 r, 0.2 r to either side, so with r = 15 it runs from
        // 9 to 15. A corner radius is capped at r, which turns a square box into a circle at most.
        return d.Shape switch
        {
            SpriteShape.RoundedRect => RoundedBox(p, half, MathF.Min(d.Radius, r)),
            SpriteShape.Circle => p.Length() - r,
            SpriteShape.Ring => MathF.Abs(p.Length() - (r * 0.8f)) - (r * 0.2f),
            SpriteShape.Diamond => Polygon(p, [new(0, -half.Y), new(half.X, 0), new(0, half.Y), new(-half.X, 0)]),
            SpriteShape.ArrowUp => Polygon(p, [new(0, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)]),
            SpriteShape.ArrowDown => Polygon(p, [new(-half.X, -half.Y), new(half.X, -half.Y), new(0, half.Y)]),
            SpriteShape.ArrowLeft => Polygon(p, [new(-half.X, 0), new(half.X, -half.Y), new(half.X, half.Y)]),
            SpriteShape.ArrowRight => Polygon(p, [new(-half.X, -half.Y), new(half.X, 0), new(-half.X, half.Y)]),
            SpriteShape.Star => Polygon(p, StarPoints(r)),
            SpriteShape.Hexagon => Polygon(p, RegularPoints(6, r, 0f)),
            SpriteShape.Plus => Plus(p, r),
            SpriteShape.Cross => Plus(Rotate45(p), r),
            SpriteShape.Check => Check(p, half),
            SpriteShape.Wrench => Wrench(p, half, r),
            SpriteShape.Scroll => Scroll(p, half, r),
            SpriteShape.Ticket => Ticket(p, half, r),
            SpriteShape.Padlock => Padlock(p, half, r),
            SpriteShape.Calendar => Calendar(p, half, r),
            _ => throw new ArgumentOutOfRangeException(nameof(d), d.Shape, "Unknown sprite shape."),
        };
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        // Past a corner both parts of q are positive and their length counts; inside, the larger
        // negative part does. With half (10, 10) and radius 2, point (11, 12) gives q = (3, 4) and
        // 5 - 2 = 3, while the centre gives -8 - 2 = -10.
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Plus(Vector2 p, float r)
    {
        var arm = r * 0.3f;
        return MathF.Min(RoundedBox(p, new Vector2(r, arm), 0f), RoundedBox(p, new Vector2(arm, r), 0f));
    }

    private static float Check(Vector2 p, Vector2 half)
    {
        var a = new Vector2(-half.X * 0.75f, 0);
        // The corner shared by both strokes; positive y is down, so this is the lowest point of
        // the tick.
        var b = new Vector2(-half.X * 0.2f, half.Y * 0.6f);
        var c = new Vector2(half.X * 0.8f, -half.Y * 0.6f);
        var thickness = MathF.Min(half.X, half.Y) * 0.22f;
        return MathF.Min(Segment(p, a, b), Segment(p, b, c)) - thickness;
    }

    // Pictures of things: unions of simple pieces with their details cut out (a cut shows what lies under).
    private static float Wrench(Vector2 p, Vector2 half, float r)
    {
        var head = new Vector2(half.X * 0.4f, -half.Y * 0.4f);
        var handle = Capsule(p, new Vector2(-half.X * 0.6f, half.Y * 0.6f), head, r * 0.21f);
        // The cut runs a full r from the head's centre along the up-right diagonal, past the
        // head's radius of 0.48 r, so the jaw opens outwards instead of leaving a closed slot.
        var jaw = Capsule(p, head, head + (new Vector2(0.7071f, -0.7071f) * r), r * 0.18f);
        return MathF.Max(MathF.Min(handle, Vector2.Distance(p, head) - (r * 0.48f)), -jaw);
    }

    private static float Scroll(Vector2 p, Vector2 half, float r)
    {
        var sheet = RoundedBox(p, new Vector2(half.X * 0.7f, half.Y * 0.7f), r * 0.05f);
        // The rolls' thickness scales with the height: 0.74 + 0.22 puts their outer edges at 0.96
        // of the half height, inside the sprite.
        var rolls = MathF.Min(
            Capsule(p, new Vector2(-half.X * 0.78f, -half.Y * 0.74f), new Vector2(half.X * 0.78f, -half.Y * 0.74f), half.Y * 0.22f),
            Capsule(p, new Vector2(-half.X * 0.78f, half.Y * 0.74f), new Vector2(half.X * 0.78f, half.Y * 0.74f), half.Y * 0.22f));
        var writing = MathF.Min(
            Capsule(p, new Vector2(-half.X * 0.36f, -half.Y * 0.14f), new Vector2(half.X * 0.36f, -half.Y * 0.14f), r * 0.02f),
            Capsule(p, new Vector2(-half.X * 0.36f, half.Y * 0.16f), new Vector2(half.X * 0.16f, half.Y * 0.16f), r * 0.02f));
        return MathF.Max(MathF.Min(sheet, rolls), -writing);
    }

    private static float Ticket(Vector2 p, Vector2 half, float r)
    {
        var body = RoundedBox(p, new Vector2(half.X * 0.96f, half.Y * 0.62f), r * 0.12f);
        // Circles centred on the body's left and right edges, so only their inner halves bite into
        // it.
        var notches = MathF.Min(Vector2.Distance(p, new Vector2(-half.X * 0.96f, 0)), Vector2.Distance(p, new Vector2(half.X * 0.96f, 0))) - (r * 0.22f);
        // Starts at the largest float so that the first hole replaces it in the Min.
        var holes = float.MaxValue;
        foreach (var y in new[] { -0.42f, -0.14f, 0.14f, 0.42f })
            holes = MathF.Min(holes, Vector2.Distance(p, new Vector2(half.X * 0.42f, half.Y * y)) - (r * 0.07f));
        return MathF.Max(body, -MathF.Min(notches, holes));
    }

    private static float Padlock(Vector2 p, Vector2 half, float r)
    {
        var bodyTop = -half.Y * 0.12f;
        // The box is centred midway between bodyTop and the lower edge: centre at 0.44 and half
        // height 0.56 of half.Y, which spans -0.12 to 1.
        var body = RoundedBox(p - new Vector2(0, (bodyTop + half.Y) / 2f), new Vector2(half.X * 0.82f, (half.Y - bodyTop) / 2f), r * 0.16f);
        var bend = new Vector2(0, -half.Y * 0.3f);
        var radius = half.X * 0.5f;
        var thickness = r * 0.14f;
        // Above the bend the shackle is an arc, below it two straight legs ending at the body's
        // top. At the bend's height the distance to its centre equals |p.X|, so arc and legs meet
        // without a step.
        var shackle = p.Y < bend.Y
            ? MathF.Abs(Vector2.Distance(p, bend) - radius) - thickness
            : MathF.Max(MathF.Abs(MathF.Abs(p.X) - radius) - thickness, p.Y - bodyTop);
        var keyhole = MathF.Min(
            Vector2.Distance(p, new Vector2(0, half.Y * 0.36f)) - (r * 0.14f),
            Capsule(p, new Vector2(0, half.Y * 0.36f), new Vector2(0, half.Y * 0.58f), r * 0.07f));
        return MathF.Max(MathF.Min(body, shackle), -keyhole);
    }

    private static float Calendar(Vector2 p, Vector2 half, float r)
    {
        // Moved down to span -0.74 to 0.98 of half.Y, so the rings, whose centre lines run from
        // -0.94 to -0.58, straddle its top edge.
        var sheet = RoundedBox(p - new Vector2(0, half.Y * 0.12f), new Vector2(half.X * 0.88f, half.Y * 0.86f), r * 0.14f);
        var rings = MathF.Min(
            Capsule(p, new Vector2(-half.X * 0.42f, -half.Y * 0.94f), new Vector2(-half.X * 0.42f, -half.Y * 0.58f), r * 0.09f),
            Capsule(p, new Vector2(half.X * 0.42f, -half.Y * 0.94f), new Vector2(half.X * 0.42f, -half.Y * 0.58f), r * 0.09f));
        var check = MathF.Min(
            Segment(p, new Vector2(-half.X * 0.42f, half.Y * 0.22f), new Vector2(-half.X * 0.1f, half.Y * 0.52f)),
            Segment(p, new Vector2(-half.X * 0.1f, half.Y * 0.52f), new Vector2(half.X * 0.46f, -half.Y * 0.12f))) - (r * 0.1f);
        // The rings stand clear of the sheet, a gap cut around them.
        return MathF.Min(MathF.Max(sheet, -MathF.Min(rings - (r * 0.08f), check)), rings);
    }

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float thickness) => Segment(p, a, b) - thickness;

    /// <summary>
    /// Turns the point, not the shape; lengths are kept, so the distance is still in pixels.
    /// </summary>
    private static Vector2 Rotate45(Vector2 p)
    {
        const float c = 0.70710678f;
        return new Vector2((p.X * c) - (p.Y * c), (p.X * c) + (p.Y * c));
    }

    private static Vector2[] StarPoints(float r)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is up as y points down, and steps by 36; even points
            // are tips, odd ones the notches between them.
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return points;
    }

    private static Vector2[] RegularPoints(int count, float r, float start)
    {
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // Angles are in radians. A start of 0 puts the first corner at (r, 0), so the hexagon
            // has corners at its left and right.
            var angle = start + (i * 2f * MathF.PI / count);
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return points;
    }

    /// <summary>Distance to the nearest edge, negative inside (even-odd rule).</summary>
    private static float Polygon(Vector2 p, Vector2[] points)
    {
        var distance = float.MaxValue;
        var inside = false;
        // j starts at the last point, so the closing edge is measured too.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            distance = MathF.Min(distance, Segment(p, points[j], points[i]));
            var a = points[i];
            var b = points[j];
            // Counts edges crossed by a ray going right from p. One strict and one non-strict side
            // make a corner shared by two edges count consistently, and a horizontal edge fails
            // the first test, so the division never meets zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
                inside = !inside;
        }
        return inside ? -distance : distance;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp holds the nearest point between the ends; the floor under the divisor makes a
        // segment of no length act as a point.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
