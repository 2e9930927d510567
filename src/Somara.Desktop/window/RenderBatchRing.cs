using System.Runtime.InteropServices;
using Raylib_cs;
using Somara.Engine.Platform;

namespace Somara.Desktop.Window;

/// <summary>
/// rlgl's batch with several vertex buffers in turn instead of one. Every scissor change flushes the
/// batch; with a single buffer the next upload has to wait until the driver has finished drawing the last
/// one (a software renderer stalls the frame on each), with a ring it fills the next buffer meanwhile.
/// </summary>
internal sealed unsafe class RenderBatchRing : IDisposable
{
    public const int BUFFERS = 3;
    private const int QUADS_PER_BUFFER = 4096;

    private RenderBatch* m_batch;

    private RenderBatchRing(RenderBatch* batch) => m_batch = batch;

    /// <summary>Makes the ring the active batch; null (the default batch stays) when it cannot be made.</summary>
    public static RenderBatchRing? Install()
    {
        var batch = Rlgl.LoadRenderBatch(BUFFERS, QUADS_PER_BUFFER);
        if (batch.VertexBuffer == null || batch.Draws == null)
        {
            Logger.LogError("The multi-buffer render batch could not be made; drawing with the default one.");
            return null;
        }
        var pinned = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *pinned = batch;
        Rlgl.SetRenderBatchActive(pinned);
        return new RenderBatchRing(pinned);
    }

    /// <summary>Back to the default batch; before the window closes.</summary>
    public void Dispose()
    {
        if (m_batch == null) return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*m_batch);
        NativeMemory.Free(m_batch);
        m_batch = null;
    }
}
