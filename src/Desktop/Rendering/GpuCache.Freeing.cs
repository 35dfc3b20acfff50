using Raylib_cs;
using EngineTexture2D = Wuzzletop.Engine.Graphics.Texture2D;

namespace Wuzzletop.Desktop.Rendering;

sealed partial class GpuCache
{
    /// <summary>Frees the GPU copies the engine let go of; tells how many.</summary>
    public int FreeReleased()
    {
        lock (released)
        {
            var count = released.Count;
            foreach (var item in released)
                Free(item);
            released.Clear();
            return count;
        }
    }

    /// <summary>Frames a picture kept packed may go undrawn before its GPU copy is let go: some
    /// twenty seconds. A screen shown again then unpacks its pictures anew, a few milliseconds.</summary>
    const int FramesKeptUndrawn = 600;

    /// <summary>How often the copies are looked over, in frames.</summary>
    const int FramesBetweenLooks = 30;

    int frame;
    readonly List<GpuTexture> undrawn = [];

    /// <summary>Counts a frame; now and then frees the GPU copies of packed pictures no screen drew
    /// for a while, since the driver keeps every copy at full size. Tells how many it freed.</summary>
    public int FreeUndrawn()
    {
        if (++frame % FramesBetweenLooks != 0)
            return 0;
        lock (released)
        {
            foreach (var g in textures)
                if (frame - g.LastDrawn > FramesKeptUndrawn && g.Packed != null)
                    undrawn.Add(g);
            foreach (var g in undrawn)
            {
                // A picture since written into by hand is no longer packed; one disposed meanwhile is freed by FreeReleased.
                if (g.Packed!.TryGetTarget(out var image) && (!image.KeptPacked || image.GpuHandle != g))
                    continue;
                Free(g);
                image?.GpuHandle = null;
            }
            var count = undrawn.Count;
            undrawn.Clear();
            return count;
        }
    }

    void Free(object item)
    {
        switch (item)
        {
            case GpuTexture { Freed: true }:
                break;
            case GpuTexture t:
                t.Freed = true;
                if (t.Target is { } target)
                    Raylib.UnloadRenderTexture(target);
                else if (t.Id != 0)
                    Rlgl.UnloadTexture(t.Id);
                if (textures.Remove(t))
                    textureBytes -= t.Bytes;
                break;
            case GpuMesh m:
                Raylib.UnloadMesh(m.Mesh);
                meshes.Remove(m);
                break;
        }
    }
}
