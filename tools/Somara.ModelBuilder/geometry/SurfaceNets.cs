/*
 * Meshes the zero surface of a distance field in three passes over a regular grid. The first
 * samples the field at the grid points, the second puts one vertex into each cell whose corners
 * differ in sign, and the third joins the four cells around each crossed edge with a quad. The
 * passes share the sample array and the cell-to-vertex table, so their order is fixed. Memory and
 * time grow with the cube of the resolution.
 */
using System.Numerics;

namespace Somara.ModelBuilder.Geometry;

/// <summary>
/// Turns a distance field into one closed, smooth shell: a vertex per grid cell that the surface crosses and a
/// quad per crossed grid edge. Samples on the grid's border count as outside, so the shell never has holes.
/// </summary>
public static class SurfaceNets
{
    public static Mesh Polygonize(DistanceField field, Vector3 min, Vector3 max, float cellSize, UvProjection uv)
    {
        // The padding keeps the forced-outside border samples clear of a surface that lies within
        // the given bounds.
        min -= new Vector3(cellSize * 2);
        max += new Vector3(cellSize * 2);
        // Samples per axis, one more than cells: bounds 0 to 1 with cell 0.25 grow to -0.5 to 1.5,
        // giving 8 cells and 9 samples.
        var nx = (int)Math.Ceiling((max.X - min.X) / cellSize) + 1;
        var ny = (int)Math.Ceiling((max.Y - min.Y) / cellSize) + 1;
        var nz = (int)Math.Ceiling((max.Z - min.Z) / cellSize) + 1;
        var values = new float[nx * ny * nz];
        int Id(int i, int j, int k) => (k * ny + j) * nx + i;
        Vector3 Point(int i, int j, int k) => min + new Vector3(i, j, k) * cellSize;

        for (var k = 0; k < nz; k++)
        for (var j = 0; j < ny; j++)
        for (var i = 0; i < nx; i++)
        {
            var border = i == 0 || j == 0 || k == 0 || i == nx - 1 || j == ny - 1 || k == nz - 1;
            // Positive means outside. A shape that reaches beyond the bounds is therefore closed
            // off near the border, and a NaN sample counts as empty space too.
            var d = border ? cellSize : field(Point(i, j, k));
            values[Id(i, j, k)] = float.IsNaN(d) ? cellSize : d;
        }

        var mesh = new Mesh();
        var cellVertex = new int[(nx - 1) * (ny - 1) * (nz - 1)];
        // -1 marks cells without a vertex; the quad pass must never look one up.
        Array.Fill(cellVertex, -1);
        int CellId(int i, int j, int k) => (k * (ny - 1) + j) * (nx - 1) + i;
        Span<float> corner = stackalloc float[8];
        for (var k = 0; k < nz - 1; k++)
        for (var j = 0; j < ny - 1; j++)
        for (var i = 0; i < nx - 1; i++)
        {
            var inside = 0;
            for (var c = 0; c < 8; c++)
            {
                // The bits of c are the corner's x, y and z steps: corner 5 is binary 101, one
                // step along x and z.
                corner[c] = values[Id(i + (c & 1), j + ((c >> 1) & 1), k + ((c >> 2) & 1))];
                if (corner[c] < 0) inside++;
            }
            // All corners on one side means the surface does not pass through. Past this check at
            // least one edge is crossed, so count below cannot be zero.
            if (inside == 0 || inside == 8)
                continue;
            var sum = Vector3.Zero;
            var count = 0;
            for (var c = 0; c < 8; c++)
            {
                for (var axis = 0; axis < 3; axis++)
                {
                    var bit = 1 << axis;
                    // Starting only from corners with this axis bit clear visits each of the 12
                    // edges once.
                    if ((c & bit) != 0) continue;
                    var a = corner[c];
                    var b = corner[c | bit];
                    if ((a < 0) == (b < 0)) continue;
                    // Where the distance reaches zero if it changes linearly: a = -1 and b = 3
                    // give 0.25. The signs differ, and zero counts as outside, so a - b is never
                    // zero.
                    var t = a / (a - b);
                    var pa = new Vector3(c & 1, (c >> 1) & 1, (c >> 2) & 1);
                    var offset = pa;
                    offset[axis] += t;
                    sum += offset;
                    count++;
                }
            }
            // The mean of the crossings, in cell units. If one corner is inside at -1 and its
            // neighbours are at 1, three crossings at 0.5 average to 1/6 on each axis.
            var position = Point(i, j, k) + sum / count * cellSize;
            var normal = Gradient(field, position, cellSize * 0.5f);
            cellVertex[CellId(i, j, k)] = mesh.AddVertex(position, normal, uv.Map(position, normal));
        }

        for (var k = 0; k < nz; k++)
        for (var j = 0; j < ny; j++)
        for (var i = 0; i < nx; i++)
        {
            // For each edge leaving this sample in a positive direction, a sign change calls for a
            // quad. The four cells around that edge all contain it, so the pass before gave each
            // of them a vertex. The bounds checks skip edges lying on the border, where some of
            // those cells do not exist.
            var here = values[Id(i, j, k)] < 0;
            // edge along x: cells around it lie in the (y, z) plane
            if (i < nx - 1 && j > 0 && k > 0 && j < ny - 1 && k < nz - 1 && here != values[Id(i + 1, j, k)] < 0)
                EmitQuad(mesh, here, cellVertex[CellId(i, j - 1, k - 1)], cellVertex[CellId(i, j, k - 1)],
                    cellVertex[CellId(i, j, k)], cellVertex[CellId(i, j - 1, k)]);
            if (j < ny - 1 && i > 0 && k > 0 && i < nx - 1 && k < nz - 1 && here != values[Id(i, j + 1, k)] < 0)
                EmitQuad(mesh, here, cellVertex[CellId(i - 1, j, k - 1)], cellVertex[CellId(i - 1, j, k)],
                    cellVertex[CellId(i, j, k)], cellVertex[CellId(i, j, k - 1)]);
            if (k < nz - 1 && i > 0 && j > 0 && i < nx - 1 && j < ny - 1 && here != values[Id(i, j, k + 1)] < 0)
                EmitQuad(mesh, here, cellVertex[CellId(i - 1, j - 1, k)], cellVertex[CellId(i, j - 1, k)],
                    cellVertex[CellId(i, j, k)], cellVertex[CellId(i - 1, j, k)]);
        }
        return mesh;
    }

    // the listed order faces +axis; flipped when the surface faces the other way
    private static void EmitQuad(Mesh mesh, bool startInside, int a, int b, int c, int d)
    {
        // Going from outside to inside, the surface faces back along the axis. Swapping b and d
        // reverses the winding and leaves the diagonals as they were.
        if (!startInside)
            (b, d) = (d, b);
        var pa = mesh.Positions[a];
        var pb = mesh.Positions[b];
        var pc = mesh.Positions[c];
        var pd = mesh.Positions[d];
        // split along the shorter diagonal for fewer slivers
        if (Vector3.DistanceSquared(pa, pc) <= Vector3.DistanceSquared(pb, pd))
        {
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(a, c, d);
        }
        else
        {
            mesh.AddTriangle(a, b, d);
            mesh.AddTriangle(b, c, d);
        }
    }

    /// <summary>
    /// Central differences point towards growing distance, which is outwards. This costs six field
    /// calls per vertex; where the differences cancel out, the normal is straight up.
    /// </summary>
    private static Vector3 Gradient(DistanceField field, Vector3 p, float h)
    {
        var dx = field(p + new Vector3(h, 0, 0)) - field(p - new Vector3(h, 0, 0));
        var dy = field(p + new Vector3(0, h, 0)) - field(p - new Vector3(0, h, 0));
        var dz = field(p + new Vector3(0, 0, h)) - field(p - new Vector3(0, 0, h));
        return Mesh.SafeNormalize(new Vector3(dx, dy, dz), Vector3.UnitY);
    }
}
