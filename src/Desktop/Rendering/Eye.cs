using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>A rectangle of the framebuffer in GL pixels, and its pixels per canvas unit.</summary>
readonly record struct Viewport(int X, int Y, int Width, int Height, float Scale);

/// <summary>A camera's matrices as the shaders take them: row vectors, clip depth in −1..1.</summary>
readonly struct Eye
{
    public readonly Matrix4x4 ViewProjection;
    public readonly Vector3 Position, Right, Up, Forward;

    public Eye(Camera camera)
    {
        // The engine's projection gives depth in 0..1; GL wants −1..1: z' = 2z − w.
        var toGl = Matrix4x4.Identity;
        toGl.M33 = 2;
        toGl.M43 = -1;
        ViewProjection = camera.ViewMatrix * camera.ProjectionMatrix * toGl;
        Position = camera.transform.Position;
        Right = camera.transform.Right;
        Up = camera.transform.Up;
        Forward = camera.transform.Forward;
    }
}
