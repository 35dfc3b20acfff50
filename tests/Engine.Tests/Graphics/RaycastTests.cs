/*
 * Checks what rays hit among box, sphere and mesh colliders placed in a scene. Place puts a
 * collider on an object of its own, and most rays start at the origin along z, so an expected
 * distance is the collider's position less its half size. Physics3D.Raycast searches the scene,
 * while a collider's own Raycast asks that one alone.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Drawing;

[Collection("engine")]
public sealed class RaycastTests : IDisposable
{
    readonly SceneOnClock engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The setup runs once the collider is already on its placed object, so it changes a live
    /// component.
    /// </summary>
    static T Place<T>(Vector3 position, Action<T>? setup = null, int layer = 0) where T : Collider, new()
    {
        var o = new SceneObject(typeof(T).Name) { layer = layer };
        o.transform.Position = position;
        var c = o.AddComponent<T>();
        setup?.Invoke(c);
        return c;
    }

    static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void The_nearest_collider_in_the_mask_and_range_is_hit()
    {
        var far = Place<SphereCollider>(new(0, 0, 10));
        // The nearer collider is made second, so a search that stopped at the first one found
        // would return the wrong one.
        var near = Place<BoxCollider>(new(0, 0, 5), layer: 3);

        Assert.True(Physics3D.Raycast(Forward, out var hit));
        Assert.Same(near, hit.collider);
        Assert.Equal(4.5f, hit.distance, 1e-4f);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        // The mask has every bit set but bit 3, so the box on layer 3 is passed over and the ray
        // reaches the sphere behind it.
        Assert.True(Physics3D.Raycast(Forward, out hit, layerMask: ~(1 << 3)));
        Assert.Same(far, hit.collider);
        Assert.Equal(9.5f, hit.distance, 1e-4f);

        // The box's face is at 4.5, just beyond this range.
        Assert.False(Physics3D.Raycast(Forward, out _, maxDistance: 4));
        Assert.False(Physics3D.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out _));

        near.gameObject.SetActive(false);
        Assert.True(Physics3D.Raycast(Forward, out hit));
        Assert.Same(far, hit.collider);
    }

    [Fact]
    public void Colliders_move_turn_and_scale_with_their_object()
    {
        var box = Place<BoxCollider>(new(0, 0, 5), b => b.size = new Vector3(1, 1, 1));
        box.transform.LocalScale = new Vector3(1, 1, 4);
        box.transform.LocalEuler = new Vector3(0, 90, 0);
        // Turned a quarter round y, its long side now lies along x: the ray meets the narrow face.
        Assert.True(Physics3D.Raycast(Forward, out var hit));
        Assert.Equal(4.5f, hit.distance, 1e-3f);
        // A size of 1 scaled by 4 reaches 2 to either side, so 1.9 hits and 2.1 misses.
        Assert.True(Physics3D.Raycast(new Ray(new Vector3(1.9f, 0, 0), Vector3.UnitZ), out hit));
        Assert.False(Physics3D.Raycast(new Ray(new Vector3(2.1f, 0, 0), Vector3.UnitZ), out _));

        var ball = Place<SphereCollider>(new(0, 10, 0), s => s.radius = 1);
        ball.transform.LocalScale = new Vector3(2, 2, 2);
        Assert.True(Physics3D.Raycast(new Ray(Vector3.Zero, Vector3.UnitY), out hit));
        // The scale doubles the radius of 1, so the ball at height 10 begins at 8.
        Assert.Equal(8, hit.distance, 1e-3f);
        Assert.Equal(-Vector3.UnitY, hit.normal);
    }

    [Fact]
    public void A_mesh_collider_hits_its_triangles_and_follows_changes_of_the_mesh()
    {
        var mesh = MeshKit.RoundedBox(new Vector3(2, 2, 2), 0.5f, Color.white);
        var collider = Place<MeshCollider>(new(0, 0, 6), m => m.sharedMesh = mesh);

        Assert.True(Physics3D.Raycast(Forward, out var hit));
        Assert.Equal(5, hit.distance, 1e-3f);
        Assert.Equal(-1, hit.normal.Z, 1e-3f);
        // The rounded corner is missed where a plain box would be hit.
        Assert.False(Physics3D.Raycast(new Ray(new Vector3(0.95f, 0.95f, 0), Vector3.UnitZ), out _));

        // Halving the vertices moves the front face from 1 to 0.5 before the centre at 6, so the
        // hit goes from 5 to 5.5. The collider must not go on using triangles it took from the old
        // mesh.
        mesh.vertices = mesh.vertices.Select(v => v * 0.5f).ToArray();
        mesh.Apply();
        Assert.True(collider.Raycast(Forward, out hit));
        Assert.Equal(5.5f, hit.distance, 1e-3f);
    }

    [Fact]
    public void A_ray_starting_inside_a_sphere_hits_it_at_once()
    {
        Place<SphereCollider>(new(0, 0, 0.2f), s => s.radius = 1);
        Assert.True(Physics3D.Raycast(Forward, out var hit));
        // The origin lies 0.2 from the centre, inside the radius of 1. The hit is at the start of
        // the ray, not at the far side at 1.2.
        Assert.Equal(0, hit.distance);
    }
}
