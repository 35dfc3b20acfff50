using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Graphics;

/// <summary>A ray from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

/// <summary>
/// A view of the 3D scene, perspective or orthographic, drawn to the screen or into a render
/// texture. Cameras draw in order of <see cref="depth"/>; the interface draws over all of them.
/// Projection is left-handed: the camera looks along its +z.
/// </summary>
public class Camera : Component
{
    static readonly List<Camera> all = [];

    public float fieldOfView = 60;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000;
    public float depth;
    public bool orthographic;
    public float orthographicSize = 5;
    public Color backgroundColor = Color.Hex("#171A3A");

    /// <summary>Clear to the sky of the render settings, else to <see cref="backgroundColor"/>.</summary>
    public bool clearToSky = true;

    /// <summary>Only clear depth: draw over what earlier cameras drew.</summary>
    public bool clearDepthOnly;

    public int cullingMask = -1;
    public RenderTexture? targetTexture;

    /// <summary>The camera tagged "MainCamera" that is enabled, else the first enabled one.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in all)
            {
                if (!c.isActiveAndEnabled || c.targetTexture != null)
                    continue;
                if (c.gameObject.tag == "MainCamera")
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Enabled cameras in drawing order.</summary>
    public static IReadOnlyList<Camera> All => all;

    protected internal override void OnEnable()
    {
        all.Add(this);
        all.Sort((a, b) => a.depth.CompareTo(b.depth));
    }

    protected internal override void OnDisable() => all.Remove(this);

    public float aspect => targetTexture != null ? targetTexture.width / (float)targetTexture.height : 16f / 9f;

    public Matrix4x4 ViewMatrix => transform.WorldToLocal;

    /// <summary>Left-handed projection to clip space with depth in [0, 1].</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (orthographic)
            {
                var h = orthographicSize * 2;
                return Matrix4x4.CreateOrthographicLeftHanded(h * aspect, h, nearClipPlane, farClipPlane);
            }
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * MathF.PI / 180f, aspect,
                nearClipPlane, farClipPlane);
        }
    }

    /// <summary>A world point to screen units (1920 × 1080, lower left origin) and its distance in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        if (MathF.Abs(clip.W) < 1e-9f)
            return new Vector3(float.NaN, float.NaN, view.Z);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1) / 2 * Input.Input.ScreenWidth, (ndc.Y + 1) / 2 * Input.Input.ScreenHeight, view.Z);
    }

    /// <summary>The ray from the camera through a point of the screen (canvas units).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndc = new Vector2(screen.X / Input.Input.ScreenWidth * 2 - 1, screen.Y / Input.Input.ScreenHeight * 2 - 1);
        if (orthographic)
        {
            var h = orthographicSize;
            var local = new Vector3(ndc.X * h * aspect, ndc.Y * h, nearClipPlane);
            return new Ray(transform.TransformPoint(local), transform.Forward);
        }
        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var dir = new Vector3(ndc.X * tan * aspect, ndc.Y * tan, 1);
        return new Ray(transform.Position, Vector3.Normalize(transform.TransformDirection(dir)));
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var forward = Vector3.Dot(ray.direction, transform.Forward);
        return ray.GetPoint(forward <= 1e-6f ? screen.Z : screen.Z / forward);
    }

    internal static void ResetAll() => all.Clear();
}
