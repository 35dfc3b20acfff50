/*
 * Paints the runner's ground as a 256 by 64 repeating picture, one pixel at a time, and ties the
 * picture's life to a scene object. The factory method fills the pixel bytes, applies them, then
 * hands the texture to a component it adds to the owner. Destroying that owner disposes the
 * texture, so nothing may go on drawing with it afterwards.
 */
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Screens;

public static partial class BreederScreen
{
    /// <summary>The runner's ground, repeated along its strip; the screen owns the picture.</summary>
    sealed class GroundTexture : Component
    {
        Texture2D? texture;

        public static Texture2D Make(SceneObject owner)
        {
            const int w = 256, h = 64;
            var t = new Texture2D(w, h) { repeat = true };
            Color top = Color.Hex("#4A3F9E"), bottom = Color.Hex("#2A2F66"), rim = Palette.Loudness, dash = Color.Hex("#6A58B8");
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    // Rows run from the bottom: the violet rim is the ground's upper edge.
                    var c = Color.Lerp(bottom, top, y / (float)h);
                    // The first match wins: rows 56 to 63 are rim, 52 to 55 the darker band under
                    // it, and the dashes lie lower down.
                    if (y >= h - 8)
                        c = rim;
                    else if (y >= h - 12)
                        c = Color.Hex("#5A36C8");
                    else if ((y is > 22 and < 30 && x % 96 is > 10 and < 50) || (y is > 36 and < 42 && (x + 40) % 128 is > 20 and < 64))
                        c = dash;
                    var v = c.ToRgba32();
                    // The texture's first row is its top.
                    var i = ((h - 1 - y) * w + x) * 4;
                    // The packed colour is written lowest byte first, four bytes a pixel: y = 63,
                    // x = 0 starts at byte 0, y = 0 at byte 64512.
                    t.Pixels[i] = (byte)v;
                    t.Pixels[i + 1] = (byte)(v >> 8);
                    t.Pixels[i + 2] = (byte)(v >> 16);
                    t.Pixels[i + 3] = (byte)(v >> 24);
                }
            t.Apply();
            owner.AddComponent<GroundTexture>().texture = t;
            return t;
        }

        protected override void OnDestroy() => texture?.Dispose();
    }
}
