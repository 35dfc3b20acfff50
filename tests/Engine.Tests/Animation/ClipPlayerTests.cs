/*
 * Plays a clip once through ClipPlayer on an AnimationHost clock, and checks that it animates a
 * material copy, sends its end event and then stops.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Animation;

[Collection("animation")]
public sealed class ClipPlayerTests : IDisposable
{
    readonly AnimationHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_plays_once_to_its_end_on_a_copy_of_the_shared_material()
    {
        var shared = new Material("glow");
        var obj = new SceneObject("lamp");
        obj.AddComponent<MeshRenderer>().material = shared;
        var recorder = obj.AddComponent<Recorder>();
        var clip = new Clip("pulse", 1)
            .Float("", Bindings.MaterialFloat("_Glow"), Curve.Linear(0, 0, 1, 2))
            .Event(1, nameof(Recorder.A));
        var player = ClipPlayer.Add(obj, clip);

        player.Play();
        host.Frames(5);
        Assert.True(player.isPlaying);
        // This makes 1.5 s in all, past the clip's 1 s. The glow stays at its end value of 2,
        // while the shared material, which other renderers could use, still reads 0.
        host.Frames(10);

        Assert.False(player.isPlaying);
        Assert.Equal(["A"], recorder.Calls);
        Assert.Equal(2, obj.GetComponent<MeshRenderer>()!.material!.GetFloat("_Glow"), 4);
        Assert.Equal(0, shared.GetFloat("_Glow"));
    }
}
