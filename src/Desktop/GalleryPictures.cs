using System.Runtime.InteropServices;
using Raylib_cs;
using Wuzzletop.Game.core;

namespace Wuzzletop.Desktop;

/// <summary>
/// The photo album's pictures: the game's part of the window (inside the bars) as drawn at the end
/// of the next frame, handed over as top-down RGBA pixels.
/// </summary>
public sealed class GalleryPictures : IScreenGrabber
{
    static readonly List<Action<int, int, byte[]?>> asked = [];

    public static void Install() => gallery.grabber = new GalleryPictures();

    public void grabNextFrame(Action<int, int, byte[]?> _done) => asked.Add(_done);

    internal static unsafe void HandOver(Letterbox box)
    {
        if (asked.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[]? pixels = null;
        int width = 0, height = 0;
        try
        {
            if (image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Data != null)
            {
                // The window may be drawn at a higher resolution than it reports; the bars are scaled alike.
                var sx = image.Width / (float)Math.Max(1, box.WindowWidth);
                var sy = image.Height / (float)Math.Max(1, box.WindowHeight);
                var x0 = Math.Clamp((int)(box.X * sx), 0, image.Width - 1);
                var y0 = Math.Clamp((int)(box.Y * sy), 0, image.Height - 1);
                width = Math.Clamp((int)(box.Width * sx), 1, image.Width - x0);
                height = Math.Clamp((int)(box.Height * sy), 1, image.Height - y0);
                pixels = new byte[width * height * 4];
                var source = (byte*)image.Data;
                for (var y = 0; y < height; y++)
                    Marshal.Copy((nint)(source + ((y0 + y) * image.Width + x0) * 4), pixels, y * width * 4, width * 4);
                for (var i = 3; i < pixels.Length; i += 4)
                    pixels[i] = 255;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        var callbacks = asked.ToArray();
        asked.Clear();
        foreach (var done in callbacks)
            done(width, height, pixels);
    }
}
