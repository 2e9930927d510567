/*
 * Feeds the template reader a deliberately damaged copy of the shipped male model and checks that
 * only the broken piece is dropped, then checks the scale for tall models. Logger.Sink is static,
 * so each test instance swaps in its own memory log and puts the earlier sink back on disposal.
 */
using SharpGLTF.Schema2;
using Somara.Engine.Platform;
using Somara.Game.Models.Gltf;
using Somara.Game.Models.Viewing;
using Somara.Desktop.Tests.Window;

namespace Somara.Desktop.Tests.Body;

/// <summary>
/// The reader skips the library's strict check for speed, so its own checks must keep a damaged piece
/// from reaching the GPU; and the frame fit of tall models.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class TemplateReaderChecksTests : IDisposable
{
    private static readonly string MaleBody = Path.Combine(AppContext.BaseDirectory, "assets", "models", "male_0.glb");
    private readonly MemoryLog m_log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still catches the earlier sink.
    /// </summary>
    private readonly ILog m_previousLog = Logger.Sink;

    public TemplateReaderChecksTests() => Logger.Sink = m_log;

    public void Dispose() => Logger.Sink = m_previousLog;

    [Fact]
    public void IndicesPastTheVerticesSkipThatPieceOnly()
    {
        var intact = GltfTemplateReader.Load(MaleBody)!;
        var root = ModelRoot.Load(MaleBody);
        var primitive = root.LogicalMeshes[0].Primitives[0];
        // Content is a segment over the model's own buffer, so bytes changed through its Array end
        // up in the GLB written below. The segment's Offset must be added to each position.
        var view = primitive.IndexAccessor.SourceBufferView.Content;
        // every index byte to 0xFF: far past the piece's vertices
        for (var i = primitive.IndexAccessor.ByteOffset; i < primitive.IndexAccessor.ByteOffset + primitive.IndexAccessor.Count * primitive.IndexAccessor.Format.ByteSize; i++)
            view.Array![view.Offset + i] = 0xFF;
        // Validation is skipped on writing too, otherwise the library could refuse to write the
        // bad indices.
        var damaged = GltfTemplateReader.Read("damaged", root.WriteGLB(new WriteSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip }).ToArray());

        Assert.NotNull(damaged);
        Assert.Equal(intact.Pieces.Count - 1, damaged!.Pieces.Count);
        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains("could not be read and was skipped"));
        Assert.All(damaged.Pieces, p => Assert.All(p.Mesh.Indices, i => Assert.InRange(i, 0, p.Mesh.Positions.Count - 1)));
    }

    [Theory]
    [InlineData(1.823f, 1f)]
    [InlineData(1.85f, 1f)]
    [InlineData(2.115f, 1.85f / 2.115f)]
    [InlineData(0f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void TallModelsAreShrunkToTheFrame(float height, float scale)
    {
        // Heights up to 1.85 keep scale 1, and 2.115 gives 1.85 / 2.115, about 0.8747. Zero, NaN
        // and infinity also give 1, so no unusable scale comes out of a bad height.
        Assert.Equal(scale, BodyViewLayout.FitScale(height), 4);
    }
}
