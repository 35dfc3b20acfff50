using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// Dresses each half of the island after its creature: snow to desert by temperature, night to
/// noon by brightness, wind in the plants by speed, reeds to horn flowers by noisiness. A half
/// with no creature waits as faded grey rock, cracked and dry, its tree and reeds drained of
/// colour; when a creature moves in, the half comes to life over a few seconds. The island scene
/// calls <see cref="Apply"/> whenever a half's creature arrives or changes.
/// </summary>
public sealed partial class IslandLook : Component
{
    public readonly IslandHalf[] halves = new IslandHalf[2];
    public Material waterMaterial = null!, stoneMaterial = null!;
    public SceneObject water = null!, steppingStones = null!;
    public Transform nestPlace = null!;
    public SkyDome sky = null!;

    /// <summary>Seconds a half takes to come to life once its creature has moved in.</summary>
    public const float WakeSeconds = 2.5f;

    public IslandHalf Half(IslandSide side) => halves[(int)side];

    /// <summary>Where the creature of a half stands.</summary>
    public Transform CreaturePlace(IslandSide side) => Half(side).creaturePlace;

    /// <summary>Where the fruit of a half's tree hangs; a fruit is made as its child.</summary>
    public Transform FruitPlace(IslandSide side) => Half(side).fruitPlace;

    public MeshRenderer Ground(IslandSide side) => Half(side).ground;

    /// <summary>Dresses a half for a creature of these traits, or as waiting rock for none. Slowly:
    /// the creature has just moved in, and the half comes to life over <see cref="WakeSeconds"/>.</summary>
    public void Apply(IslandSide side, IslandTraits? traits, bool slowly = false)
    {
        var half = Half(side);
        var waking = slowly && half.traits == null && traits != null;
        half.traits = traits?.Clamped();
        if (half.waitingGround.Length == 0)
            half.waitingGround = (byte[])GroundTextures.Lifeless.Pixels.Clone();
        if (half.traits is { } t)
        {
            if (half.livingGround.Length != half.waitingGround.Length)
                half.livingGround = new byte[half.waitingGround.Length];
            GroundTextures.Blend(half.groundTexture, t.temperature, t.brightness);
            Array.Copy(half.groundTexture.Pixels, half.livingGround, half.livingGround.Length);
            half.life = waking ? 0 : 1;
        }
        else
            half.life = 0;
        Dress(half);
        foreach (var h in halves)
            if (h != null)
                ColourRock(h, Other(h));
        ApplyMiddle();
    }

    protected override void Update()
    {
        var changed = false;
        foreach (var half in halves)
        {
            if (half == null || half.traits == null || half.life >= 1)
                continue;
            half.life = MathF.Min(1, half.life + GameTime.deltaTime / WakeSeconds);
            Dress(half);
            changed = true;
        }
        if (changed)
            foreach (var h in halves)
                if (h != null)
                    ColourRock(h, Other(h));
    }

    IslandHalf? Other(IslandHalf half) => halves[0] == half ? halves[1] : halves[0];

    protected override void OnDestroy()
    {
        foreach (var half in halves)
            half?.groundTexture.Dispose();
    }
}
