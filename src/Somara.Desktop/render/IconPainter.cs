/*
 * Paints each icon by layering raylib shape calls on a square whose top-left corner is the origin
 * of the current transform. A caller looks up an action in Painters by sprite name and runs it
 * while raylib is drawing to a target; the action paints directly or goes on to one of the private
 * methods. Later shapes cover earlier ones, so the order of calls inside a method is part of the
 * picture. ElementBadge runs such an action under a smaller transform. No state is kept between
 * icons, and filled triangles go through Tri.
 */
using System.Numerics;
using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// Draws the game's icons with shape primitives on a square of <see cref="SIZE"/> pixels. White with grey
/// detail, so an image's colour tints them.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Many shapes below use literal pixel coordinates chosen for 192, such as the points in Bolt,
    /// so changing this value alone would move some parts of an icon and leave others where they
    /// were.
    /// </summary>
    public const int SIZE = 192;
    private const float C = SIZE / 2f;
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Shade = new(200, 200, 200, 255);
    private static readonly Color Dark = new(120, 120, 120, 255);

    /// <summary>
    /// Building the table draws nothing: each entry is a delegate that paints when invoked. Icons
    /// that need arguments are wrapped in a lambda, the rest are method groups. The indexer throws
    /// for a name that has no entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action> Painters = new Dictionary<string, Action>
    {
        [SpriteNames.CIRCLE] = () => Raylib.DrawCircleV(Center, C - 2, White),
        [SpriteNames.GLOW] = () => Raylib.DrawCircleGradient((int)C, (int)C, C, White, new Color(255, 255, 255, 0)),
        [SpriteNames.GRADIENT] = () => Raylib.DrawRectangleGradientV(0, 0, SIZE, SIZE, White, new Color(70, 70, 70, 255)),
        [SpriteNames.CELLS] = Cell,
        [SpriteNames.DIAMOND] = Diamond,
        [SpriteNames.SPIN] = Wheel,
        [SpriteNames.TIME_TRAVEL] = Clock,
        [SpriteNames.BOOST] = Bolt,
        [SpriteNames.SETTINGS] = Gear,
        [SpriteNames.STORE] = Bag,
        [SpriteNames.PRESTIGE] = () => Star(Center, C * 0.92f, C * 0.42f, White),
        [SpriteNames.LOCK] = Lock,
        [SpriteNames.CLOSE] = Cross,
        [SpriteNames.PANEL_ORGANS] = () => Heart(Center, 1f, White),
        [SpriteNames.PANEL_SUPPORT] = () => Bone(0.85f),
        [SpriteNames.PANEL_CONTROL] = Brain,
        [SpriteNames.PANEL_PROTECTION] = Shield,
        [SpriteNames.PANEL_CLOTHES] = Shirt,
        [SpriteNames.PANEL_CLOTHES2] = Helmet,
        [SpriteNames.PANEL_UPGRADES] = Arrow,
        [SpriteNames.HAND] = Hand,
        [SpriteNames.DNA] = Helix,
    };

    private static Vector2 Center => new(C, C);

    /// <summary>A generic element badge: the panel's icon small inside a ring.</summary>
    public static void ElementBadge(Action panelIcon)
    {
        // Radius 94 under radius 82 leaves a dark ring 12 pixels wide.
        Raylib.DrawCircleV(Center, C - 2, Dark);
        Raylib.DrawCircleV(Center, C - 14, Shade);
        Rlgl.PushMatrix();
        // The transform nearest the drawing applies first: the centre moves to the origin, the
        // icon shrinks, then it moves back. That keeps it centred: x = 0 becomes (0 - 96) * 0.62 +
        // 96 = 36.48, and x = 192 becomes 155.52.
        Rlgl.Translatef(C, C, 0);
        Rlgl.Scalef(0.62f, 0.62f, 1);
        Rlgl.Translatef(-C, -C, 0);
        panelIcon();
        // Balances the push, so whatever is drawn next is not shrunk as well.
        Rlgl.PopMatrix();
    }

    private static void Cell()
    {
        Raylib.DrawCircleV(Center, C - 4, White);
        Raylib.DrawCircleV(Center, C - 18, Shade);
        Raylib.DrawCircleV(new Vector2(C + 12, C - 8), C * 0.34f, White);
        Raylib.DrawCircleV(new Vector2(C + 12, C - 8), C * 0.2f, Dark);
        Raylib.DrawCircleV(new Vector2(C - 36, C + 34), 9, Dark);
        Raylib.DrawCircleV(new Vector2(C - 44, C - 30), 6, Dark);
    }

    private static void Diamond()
    {
        // All five facets share the point (96, 70) or an edge through it, so moving that height
        // means changing l, r and each literal 70 together.
        Vector2 l = new(8, 70), r = new(SIZE - 8, 70), tl = new(50, 24), tr = new(SIZE - 50, 24), b = new(C, SIZE - 10);
        Tri(tl, tr, new Vector2(C, 70), White);
        Tri(l, tl, new Vector2(C, 70), Shade);
        Tri(r, tr, new Vector2(C, 70), Shade);
        Tri(l, new Vector2(C, 70), b, White);
        Tri(r, new Vector2(C, 70), b, Shade);
    }

    private static void Wheel()
    {
        Raylib.DrawCircleV(Center, C - 2, White);
        // Eight sectors of 45 degrees close the circle, and the even count keeps the two greys
        // alternating where the last sector meets the first. Their radius of 84 leaves a 10 pixel
        // white rim.
        for (var i = 0; i < 8; i++)
            Raylib.DrawCircleSector(Center, C - 12, i * 45, i * 45 + 45, 8, i % 2 == 0 ? Shade : Dark);
        Raylib.DrawCircleV(Center, 18, White);
        Tri(new Vector2(C - 14, 0), new Vector2(C + 14, 0), new Vector2(C, 30), White);
    }

    private static void Clock()
    {
        // Angles start at the right and grow clockwise on screen, so 40 to 330 leaves a 70 degree
        // gap on the right-hand side.
        Raylib.DrawRing(Center, C - 24, C - 6, 40, 330, 48, White);
        Tri(new Vector2(C - 30, 2), new Vector2(C + 6, 24), new Vector2(C - 28, 46), White);
        // The origin is the middle of the hand's lower end, which pins that end to the centre and
        // turns the hand around it: 0 points straight up, 120 points to four o'clock.
        Raylib.DrawRectanglePro(new Rectangle(C, C, 12, 58), new Vector2(6, 58), 0, White);
        Raylib.DrawRectanglePro(new Rectangle(C, C, 12, 44), new Vector2(6, 44), 120, White);
        Raylib.DrawCircleV(Center, 12, White);
    }

    private static void Bolt()
    {
        // The outline a, b, c, d, e, f bends inwards at c and f, so it is split into triangles
        // that share the edges a-c, c-f and f-d.
        Vector2 a = new(112, 4), b = new(36, 110), c = new(92, 110), d = new(76, 188), e = new(156, 78), f = new(100, 78);
        Tri(a, b, c, White);
        Tri(a, c, f, White);
        Tri(f, e, d, White);
        Tri(f, c, d, White);
    }

    private static void Gear()
    {
        // Each bar is 180 long and turns about its own middle, so it forms two opposite teeth. The
        // step is 45 degrees; i = 1 and i = 5 cover the same pixels, which is harmless in opaque
        // white.
        for (var i = 0; i < 8; i++)
            Raylib.DrawRectanglePro(new Rectangle(C, C, 34, C * 2 - 12), new Vector2(17, C - 6), i * 22.5f * 2, White);
        Raylib.DrawCircleV(Center, C - 30, White);
        Raylib.DrawCircleV(Center, 28, Dark);
    }

    private static void Bag()
    {
        // 180 to 360 is the upper half of the ring. Its ends stop at y = 70, inside the body that
        // starts at 64, so no gap shows.
        Raylib.DrawRing(new Vector2(C, 70), 28, 42, 180, 360, 32, White);
        Raylib.DrawRectangleRounded(new Rectangle(22, 64, SIZE - 44, SIZE - 74), 0.25f, 8, White);
        Raylib.DrawCircleV(new Vector2(70, 96), 9, Dark);
        Raylib.DrawCircleV(new Vector2(SIZE - 70, 96), 9, Dark);
    }

    private static void Lock()
    {
        Raylib.DrawRing(new Vector2(C, 78), 30, 46, 180, 360, 32, White);
        // The half ring ends at y = 78 and the body starts at 86; these legs bridge the space
        // between them.
        Raylib.DrawRectangle(50 - 4, 78, 16, 20, White);
        Raylib.DrawRectangle(SIZE - 50 - 12, 78, 16, 20, White);
        Raylib.DrawRectangleRounded(new Rectangle(28, 86, SIZE - 56, SIZE - 96), 0.2f, 8, White);
        Raylib.DrawCircleV(new Vector2(C, 128), 14, Dark);
        Raylib.DrawRectangle((int)C - 6, 128, 12, 30, Dark);
    }

    private static void Cross()
    {
        Raylib.DrawRectanglePro(new Rectangle(C, C, 30, SIZE - 30), new Vector2(15, (SIZE - 30) / 2f), 45, White);
        Raylib.DrawRectanglePro(new Rectangle(C, C, 30, SIZE - 30), new Vector2(15, (SIZE - 30) / 2f), -45, White);
    }

    /// <summary>
    /// Every offset and radius is multiplied by the scale, so the shape keeps its proportions
    /// around the given point. At scale 1 in the centre, the lobes top out at y = 22 and the tip is
    /// at 180.
    /// </summary>
    private static void Heart(Vector2 at, float scale, Color color)
    {
        var r = 46 * scale;
        Raylib.DrawCircleV(at + new Vector2(-40, -28) * scale, r, color);
        Raylib.DrawCircleV(at + new Vector2(40, -28) * scale, r, color);
        Tri(at + new Vector2(-84, -14) * scale, at + new Vector2(84, -14) * scale, at + new Vector2(0, 84) * scale, color);
        Raylib.DrawCircleV(at + new Vector2(-42, -36) * scale, 12 * scale, new Color(255, 255, 255, 255));
    }

    private static void Bone(float scale)
    {
        // Turning the upright shaft by -45 lays it from upper left to lower right, the same
        // diagonal the two knob ends below use.
        Raylib.DrawRectanglePro(new Rectangle(C, C, 34 * scale, 150 * scale), new Vector2(17 * scale, 75 * scale), -45, White);
        foreach (var (dx, dy) in new[] { (-1, -1), (1, 1) })
        {
            var end = Center + new Vector2(dx * 52, dy * 52) * scale;
            // Perpendicular to (dx, dy), so the two knobs of an end sit on either side of the
            // shaft.
            var side = new Vector2(dy * 20, -dx * 20) * scale;
            Raylib.DrawCircleV(end + side * 0.7f + new Vector2(dx, dy) * 8, 24 * scale, White);
            Raylib.DrawCircleV(end - side * 0.7f + new Vector2(dx, dy) * 8, 24 * scale, White);
        }
    }

    private static void Brain()
    {
        // two lobes seen from above, folds in grey
        foreach (var (x, y, r) in new[] { (58, 64, 36), (98, 46, 38), (138, 64, 36), (48, 108, 36), (96, 100, 44), (146, 108, 36), (70, 142, 34), (124, 142, 34) })
            Raylib.DrawCircleV(new Vector2(x, y), r, White);
        Raylib.DrawRectangle((int)C - 3, 20, 6, 156, Shade);
        // 200 to 340 bows upwards and 20 to 160 downwards. The x values of each pair add up to
        // SIZE, which mirrors the folds about the centre line.
        Raylib.DrawRing(new Vector2(62, 92), 18, 24, 200, 340, 12, Shade);
        Raylib.DrawRing(new Vector2(130, 92), 18, 24, 200, 340, 12, Shade);
        Raylib.DrawRing(new Vector2(70, 134), 14, 20, 20, 160, 12, Shade);
        Raylib.DrawRing(new Vector2(122, 134), 14, 20, 20, 160, 12, Shade);
    }

    private static void Shield()
    {
        Raylib.DrawRectangleRounded(new Rectangle(26, 12, SIZE - 52, 96), 0.2f, 8, White);
        Tri(new Vector2(26, 90), new Vector2(SIZE - 26, 90), new Vector2(C, SIZE - 6), White);
        // This triangle and the rectangle after it shade the right half; they meet at (148, 96),
        // so both must change together.
        Tri(new Vector2(C, 28), new Vector2(C, SIZE - 30), new Vector2(SIZE - 44, 96), Shade);
        Raylib.DrawRectangle((int)C, 28, (int)C - 44, 68, Shade);
    }

    private static void Shirt()
    {
        Raylib.DrawRectangle(48, 40, SIZE - 96, SIZE - 52, White);
        // Each sleeve is a quad made of two triangles sharing the edge from (4, 90) to (48, 110);
        // the right one mirrors it with SIZE - x.
        Tri(new Vector2(48, 40), new Vector2(4, 90), new Vector2(48, 110), White);
        Tri(new Vector2(SIZE - 48, 40), new Vector2(SIZE - 4, 90), new Vector2(SIZE - 48, 110), White);
        Tri(new Vector2(4, 90), new Vector2(28, 120), new Vector2(48, 110), White);
        Tri(new Vector2(SIZE - 4, 90), new Vector2(SIZE - 28, 120), new Vector2(SIZE - 48, 110), White);
        Raylib.DrawCircleSector(new Vector2(C, 38), 28, 0, 180, 16, Dark);
    }

    private static void Helmet()
    {
        Raylib.DrawCircleV(new Vector2(C, C - 8), C - 14, White);
        Raylib.DrawRectangleRounded(new Rectangle(44, 58, SIZE - 88, 64), 0.6f, 12, Dark);
        // The glint lies on the dark visor, so it has to come after it.
        Raylib.DrawRectangleRounded(new Rectangle(58, 66, 36, 14), 1f, 8, Shade);
        Raylib.DrawRectangleRounded(new Rectangle(30, SIZE - 40, SIZE - 60, 30), 0.5f, 8, Shade);
    }

    private static void Arrow()
    {
        Tri(new Vector2(C, 8), new Vector2(12, 98), new Vector2(SIZE - 12, 98), White);
        // Starts 2 pixels above the base of the head, so the two overlap.
        Raylib.DrawRectangle((int)C - 30, 96, 60, SIZE - 106, White);
    }

    // a fist with the index finger pointing up: the tutorial's "tap here"
    private static void Hand()
    {
        Raylib.DrawRectangleRounded(new Rectangle(46, 4, 36, 112), 1f, 12, White);
        Raylib.DrawRectangleRounded(new Rectangle(40, 92, 124, 94), 0.4f, 12, White);
        // the other fingers curled over the palm: knuckles, not raised fingers
        foreach (var x in new[] { 84, 112, 140 })
            Raylib.DrawCircleV(new Vector2(x + 12, 104), 15, White);
        Raylib.DrawLineEx(new Vector2(86, 122), new Vector2(160, 122), 4, Shade);
        Raylib.DrawLineEx(new Vector2(86, 148), new Vector2(160, 148), 4, Shade);
        Raylib.DrawRectanglePro(new Rectangle(40, 150, 26, 64), new Vector2(13, 32), -50, White);
        Raylib.DrawRectangleRounded(new Rectangle(56, 12, 16, 24), 1f, 8, Shade);
    }

    // two strands twisting round each other, joined by rungs
    private static void Helix()
    {
        const int STEPS = 48;
        for (var i = 0; i < STEPS; i++)
        {
            // Dividing by STEPS - 1 makes the last step reach exactly 1, so y runs from 12 to 180.
            var t = i / (float)(STEPS - 1);
            var y = 12 + t * (SIZE - 24);
            // Three half turns: the strands cross where the sine is 0, at t = 0, 1/3, 2/3 and 1.
            var phase = t * MathF.PI * 3;
            var x1 = C + MathF.Sin(phase) * 52;
            var x2 = C - MathF.Sin(phase) * 52;
            // Picks i = 3, 9, up to 45, eight rungs in all, drawn before this step's dots so that
            // the dots cover their ends.
            if (i % 6 == 3) Raylib.DrawLineEx(new Vector2(x1, y), new Vector2(x2, y), 8, Shade);
            // The cosine changes sign where the strands are furthest apart, so front and back swap
            // without a visible jump. The front dot is drawn last and larger, to pass over the
            // other at a crossing.
            var front = MathF.Cos(phase) > 0;
            Raylib.DrawCircleV(new Vector2(front ? x2 : x1, y), 11, Dark);
            Raylib.DrawCircleV(new Vector2(front ? x1 : x2, y), 13, White);
        }
    }

    private static void Star(Vector2 at, float outer, float inner, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            // With y pointing down, -90 degrees is straight up, so the first tip is at the top and
            // the others follow 72 degrees apart. The inner corners lie 36 degrees to either side,
            // halfway to the next tip, so neighbouring points share them.
            var a0 = (-90 + i * 72) * MathF.PI / 180f;
            var a1 = a0 + 36 * MathF.PI / 180f;
            var a2 = a0 - 36 * MathF.PI / 180f;
            var tip = at + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer;
            var right = at + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * inner;
            var left = at + new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * inner;
            Tri(tip, right, left, color);
            // Fills the wedge between the centre and the base of this point; without it the star
            // would have a hollow middle.
            Tri(at, right, left, color);
        }
    }

    // raylib culls one winding; drawing both makes order irrelevant for opaque shapes
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Raylib.DrawTriangle(a, b, c, color);
        Raylib.DrawTriangle(a, c, b, color);
    }
}
