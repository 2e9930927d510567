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
        var first = model.Templates[0];
        var everything = model.Templates.Take(Math.Max(1, model.Switches.Count)).SelectMany(t => t.Pieces).ToList();
        if (model.Switches.Count == 0)
            everything = model.Templates.SelectMany(t => t.Pieces).ToList();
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
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            rgb[i * 3] = 24;
            rgb[i * 3 + 1] = 28;
            rgb[i * 3 + 2] = 40;
        }
        var depth = new float[width * height];
        Array.Fill(depth, float.NegativeInfinity);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var top = 2.3f;
        var scale = height / top * 0.95f;
        var light = Vector3.Normalize(new Vector3(0.4f, 0.6f, 1f));
        Vector3 Project(Vector3 p)
        {
            var r = Vector3.Transform(p, rotation);
            return new Vector3(width / 2f + r.X * scale, height - 10 - r.Y * scale, r.Z);
        }
        // glass and other see-through pieces last, blended over what is behind
        foreach (var piece in pieces.OrderBy(p => p.Color.A < 1f ? 1 : 0))
        {
            var mesh = piece.Mesh;
            var projected = mesh.Positions.Select(Project).ToArray();
            for (var t = 0; t < mesh.Indices.Count; t += 3)
            {
                int a = (int)mesh.Indices[t], b = (int)mesh.Indices[t + 1], c = (int)mesh.Indices[t + 2];
                var normal = Vector3.Transform(Vector3.Normalize(mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]), rotation);
                var shade = 0.35f + 0.65f * Math.Max(0f, Vector3.Dot(normal, light));
                Fill(projected[a], projected[b], projected[c], piece.Color, shade, rgb, depth, width, height);
            }
        }
        return rgb;
    }

    private static void Fill(Vector3 a, Vector3 b, Vector3 c, PieceColor color, float shade, byte[] rgb, float[] depth, int width, int height)
    {
        var minX = (int)Math.Max(0, Math.Floor(Math.Min(a.X, Math.Min(b.X, c.X))));
        var maxX = (int)Math.Min(width - 1, Math.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
        var minY = (int)Math.Max(0, Math.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))));
        var maxY = (int)Math.Min(height - 1, Math.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (Math.Abs(area) < 1e-9f)
            return;
        for (var y = minY; y <= maxY; y++)
        for (var x = minX; x <= maxX; x++)
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            var w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
            var w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
            var w2 = 1 - w0 - w1;
            if (w0 < 0 || w1 < 0 || w2 < 0)
                continue;
            var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
            var i = y * width + x;
            if (z <= depth[i])
                continue;
            var alpha = color.A;
            if (alpha >= 1f)
                depth[i] = z;
            rgb[i * 3] = Blend(rgb[i * 3], color.R * shade, alpha);
            rgb[i * 3 + 1] = Blend(rgb[i * 3 + 1], color.G * shade, alpha);
            rgb[i * 3 + 2] = Blend(rgb[i * 3 + 2], color.B * shade, alpha);
        }
    }

    private static byte Blend(byte under, float over, float alpha) =>
        (byte)Math.Clamp(under * (1 - alpha) + over * 255f * alpha, 0, 255);
}
