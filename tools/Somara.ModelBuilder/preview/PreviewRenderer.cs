/*
 * Draws pieces into a pixel buffer and saves the result as PNG files, either as whole-model views
 * or as one icon per element. Both routes end in the private Render, which turns and projects the
 * vertices, shades each triangle once and passes it to Fill. Fill tests depth and blends into the
 * shared rgba and depth arrays. Opaque pieces must be drawn before see-through ones, because only
 * opaque pixels record depth.
 */
using System.Numerics;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Preview;

/// <summary>
/// A tiny CPU rasteriser for checking shapes by eye: an orthographic front view with a depth buffer and simple
/// lighting, written as PNG.
/// </summary>
public static class PreviewRenderer
{
    public static void WriteModelPreviews(BuiltModel model, string folder)
    {
        Directory.CreateDirectory(folder);
        // The model needs at least one template; the inside and body pictures come from this first
        // one alone.
        var first = model.Templates[0];
        // the plain template of every slot, as a fresh player sees the whole model
        var slots = model.Switches.Count == 0 ? model.Templates.Count : model.Switches.Count;
        // Relies on the plain templates coming first in the list: with three switches and five
        // templates, the first three are drawn.
        var everything = model.Templates.Take(slots).SelectMany(t => t.Pieces).ToList();
        var inside = first.Pieces.Where(p => p.Layer is PieceLayer.Inside or PieceLayer.Surface).ToList();
        var body = first.Pieces.ToList();
        Write(Path.Combine(folder, $"{model.FolderName}_inside.png"), inside, 0f);
        Write(Path.Combine(folder, $"{model.FolderName}_inside_side.png"), inside, MathF.PI / 2);
        Write(Path.Combine(folder, $"{model.FolderName}_body.png"), body, 0f);
        Write(Path.Combine(folder, $"{model.FolderName}_all.png"), everything, 0f);
        foreach (var template in model.Templates.Skip(1))
            Write(Path.Combine(folder, Path.GetFileNameWithoutExtension(template.FileName) + ".png"), template.Pieces, 0.5f);
    }

    public static void Write(string path, IReadOnlyList<Piece> pieces, float yaw, int width = 360, int height = 640) =>
        File.WriteAllBytes(path, PngWriter.Encode(width, height, Render(pieces, yaw, width, height)));

    public static byte[] Render(IReadOnlyList<Piece> pieces, float yaw, int width, int height)
    {
        // Fits 2.3 units of height into 95 percent of the picture; at 640 pixels that is about 264
        // pixels per unit.
        var scale = height / 2.3f * 0.95f;
        // The 10 / scale term moves the figure up by 10 pixels. At 640 pixels, y = 0 lands on row
        // 614 and y = 2.3 on row 6.
        var rgba = Render(pieces, yaw, width, height, new Vector2(0, 2.3f / 2f - 10 / scale), scale, background: (24, 28, 40, 255));
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
            for (var c = 0; c < 3; c++)
                rgb[i * 3 + c] = rgba[i * 4 + c];
        return rgb;
    }

    /// <summary>
    /// One picture per element of the model's plain templates, framed to the element's own pieces on a clear
    /// background: the element's icon.
    /// </summary>
    public static void WriteElementIcons(BuiltModel model, string folder, int size = 256)
    {
        Directory.CreateDirectory(folder);
        var slots = model.Switches.Count == 0 ? model.Templates.Count : model.Switches.Count;
        var pieces = model.Templates.Take(slots).SelectMany(t => t.Pieces).ToList();
        // An element's pieces are gathered across all the plain templates, so one spread over
        // several slots still gets a single icon.
        foreach (var element in pieces.Select(p => p.Element).Distinct())
        {
            var own = pieces.Where(p => p.Element == element).ToList();
            var min = own.Select(p => p.Mesh.Bounds().Min).Aggregate(Vector3.Min);
            var max = own.Select(p => p.Mesh.Bounds().Max).Aggregate(Vector3.Max);
            var centre = (min + max) / 2;
            // big enough for the piece seen from any turn about the vertical
            var extent = Math.Max(max.Y - min.Y, Math.Max(max.X - min.X, max.Z - min.Z));
            // The largest side fills 86 percent of the icon: an extent of 0.5 at size 256 gives
            // about 440 pixels per unit, or 220 pixels. The lower limit keeps a mesh without
            // extent from dividing by zero.
            var scale = size * 0.86f / Math.Max(extent, 1e-3f);
            var rgba = Render(own, 0.35f, size, size, new Vector2(centre.X, centre.Y), scale, background: (0, 0, 0, 0));
            File.WriteAllBytes(Path.Combine(folder, element.ToLowerInvariant() + ".png"), PngWriter.Encode(size, size, rgba, 4));
        }
    }

    private static byte[] Render(IReadOnlyList<Piece> pieces, float yaw, int width, int height, Vector2 centre, float scale,
        (byte R, byte G, byte B, byte A) background)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = background.R;
            rgba[i * 4 + 1] = background.G;
            rgba[i * 4 + 2] = background.B;
            rgba[i * 4 + 3] = background.A;
        }
        var depth = new float[width * height];
        // Larger z is nearer to the viewer, so negative infinity lets the first opaque surface win
        // at any depth.
        Array.Fill(depth, float.NegativeInfinity);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        // The horizontal centre is turned along with the pieces, so that point still falls in the
        // middle column at any yaw.
        var pivot = Vector3.Transform(new Vector3(centre.X, 0, 0), rotation).X;
        var light = Vector3.Normalize(new Vector3(0.4f, 0.6f, 1f));
        // Returns pixel coordinates in X and Y and keeps the turned depth in Z. Y is subtracted
        // because rows count downwards.
        Vector3 Project(Vector3 p)
        {
            var r = Vector3.Transform(p, rotation);
            return new Vector3(width / 2f + (r.X - pivot) * scale, height / 2f - (r.Y - centre.Y) * scale, r.Z);
        }
        // glass and other see-through pieces last, blended over what is behind
        foreach (var piece in pieces.OrderBy(p => p.Color.A < 1f ? 1 : 0))
        {
            var mesh = piece.Mesh;
            var projected = mesh.Positions.Select(Project).ToArray();
            for (var t = 0; t < mesh.Indices.Count; t += 3)
            {
                int a = (int)mesh.Indices[t], b = (int)mesh.Indices[t + 1], c = (int)mesh.Indices[t + 2];
                // One normal per triangle, from the sum of its corners. It is turned with the mesh
                // while the light stays put, so the lighting is fixed to the viewer.
                var normal = Vector3.Transform(Vector3.Normalize(mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]), rotation);
                // Ranges from 0.35 for faces turned away from the light to 1 for those facing it.
                var shade = 0.35f + 0.65f * Math.Max(0f, Vector3.Dot(normal, light));
                Fill(projected[a], projected[b], projected[c], piece.Color, shade, rgba, depth, width, height);
            }
        }
        return rgba;
    }

    private static void Fill(Vector3 a, Vector3 b, Vector3 c, PieceColor color, float shade, byte[] rgba, float[] depth, int width, int height)
    {
        // The bounding box is clipped to the picture; for a triangle wholly outside, the minimum
        // exceeds the maximum and the loops do not run.
        var minX = (int)Math.Max(0, Math.Floor(Math.Min(a.X, Math.Min(b.X, c.X))));
        var maxX = (int)Math.Min(width - 1, Math.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
        var minY = (int)Math.Max(0, Math.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))));
        var maxY = (int)Math.Min(height - 1, Math.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        // Twice the signed area. Dividing by it makes the weights positive inside the triangle for
        // either winding, so back faces are drawn too; slivers near zero are dropped before that
        // division.
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (Math.Abs(area) < 1e-9f)
            return;
        for (var y = minY; y <= maxY; y++)
        for (var x = minX; x <= maxX; x++)
        {
            // Samples at the pixel's centre.
            var px = x + 0.5f;
            var py = y + 0.5f;
            var w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
            var w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
            var w2 = 1 - w0 - w1;
            if (w0 < 0 || w1 < 0 || w2 < 0)
                continue;
            var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
            var i = y * width + x;
            // On equal depth the surface drawn first stays.
            if (z <= depth[i])
                continue;
            var alpha = color.A;
            // See-through pixels leave the depth alone, so several of them can blend over each
            // other, while opaque surfaces in front still hide them.
            if (alpha >= 1f)
                depth[i] = z;
            rgba[i * 4] = Blend(rgba[i * 4], color.R * shade, alpha);
            rgba[i * 4 + 1] = Blend(rgba[i * 4 + 1], color.G * shade, alpha);
            rgba[i * 4 + 2] = Blend(rgba[i * 4 + 2], color.B * shade, alpha);
            // Coverage only ever rises: alpha 0.5 on a clear background gives 127, and an opaque
            // background stays at 255.
            rgba[i * 4 + 3] = (byte)Math.Max(rgba[i * 4 + 3], (int)(alpha * 255));
        }
    }

    /// <summary>
    /// Mixes a 0..255 byte with a 0..1 channel: 40 under 1.0 at alpha 0.5 gives 147.5, cut to 147.
    /// The clamp keeps the cast from wrapping.
    /// </summary>
    private static byte Blend(byte under, float over, float alpha) =>
        (byte)Math.Clamp(under * (1 - alpha) + over * 255f * alpha, 0, 255);
}
