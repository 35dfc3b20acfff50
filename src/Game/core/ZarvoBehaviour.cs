using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>A component that looks up its object's renderer, collider and body once and keeps them
/// (looking again while nothing was found).</summary>
public class ZarvoBehaviour : Component
{
    MeshRenderer? rendererCache;
    Collider? colliderCache;
    Rigidbody2D? rigidbodyCache;

    public MeshRenderer? c_Renderer => rendererCache ??= GetComponent<MeshRenderer>();

    public Collider? c_Collider => colliderCache ??= GetComponent<Collider>();

    public Rigidbody2D? c_Rigidbody => rigidbodyCache ??= GetComponent<Rigidbody2D>();
}

/// <summary>Slows the game to a target frame rate by sleeping the main thread, optionally with
/// random long frames, to see how the game copes with a slow machine.</summary>
public class dropFPS : ZarvoBehaviour
{
    public float targetFPS = 20;
    public bool precise = true;
    public bool randomSpikes;
    public int prevSleep;

    /// <summary>How the main thread sleeps; a test replaces it to read the figures.</summary>
    public Action<int> sleep = Thread.Sleep;

    protected override void Update() => Slow(GameTime.unscaledDeltaTime);

    /// <summary>One frame's sleep, from the last frame's length in seconds.</summary>
    public void Slow(float dt)
    {
        var wanted = precise
            ? (1 / targetFPS - (dt - prevSleep / 1000f)) * 1000
            : (1 / targetFPS - dt / 2) * 1000;
        var ms = (int)Math.Round(wanted, MidpointRounding.ToEven);
        if (randomSpikes && Rng.Chance(0.4f / targetFPS))
            ms = Math.Max(5 * ms, (int)Math.Round(1.25f / targetFPS, MidpointRounding.ToEven));
        if (ms is > 0 and < 1000)
        {
            prevSleep = ms;
            sleep(ms);
        }
    }
}
