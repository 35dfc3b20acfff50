using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>The depth pictures of this frame by camera; their textures are kept from frame to
/// frame and handed to whichever cameras ask next.</summary>
sealed class DepthPictures : IDisposable
{
    readonly Dictionary<Camera, DepthPicture> taken = [];
    readonly List<DepthPicture> spare = [];

    /// <summary>Forgets last frame's pictures.</summary>
    public void StartFrame()
    {
        foreach (var picture in taken.Values)
        {
            picture.Forget();
            spare.Add(picture);
        }
        taken.Clear();
    }

    /// <summary>A picture for <paramref name="camera"/> to draw into this frame.</summary>
    public DepthPicture For(Camera camera)
    {
        if (taken.TryGetValue(camera, out var picture))
            return picture;
        if (spare.Count > 0)
        {
            picture = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else
            picture = new DepthPicture();
        taken[camera] = picture;
        return picture;
    }

    /// <summary>The picture <paramref name="camera"/> drew this frame, if it drew one.</summary>
    public DepthPicture? Of(Camera camera) =>
        taken.TryGetValue(camera, out var picture) && picture.Rect.Z > 0 ? picture : null;

    public void Dispose()
    {
        foreach (var picture in taken.Values.Concat(spare))
            picture.Dispose();
        taken.Clear();
        spare.Clear();
    }
}
