using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Islands;

/// <summary>The pieces of one half that its creature's traits change.</summary>
public sealed class IslandHalf
{
    public float side;
    public Transform root = null!;
    public MeshRenderer ground = null!;
    public Texture2D groundTexture = null!;
    public Material groundMaterial = null!, rockMaterial = null!, plantMaterial = null!, crownMaterial = null!,
        trunkMaterial = null!, stoneMaterial = null!;
    public RockMesh rock = null!;
    public Transform creaturePlace = null!, fruitPlace = null!;
    public SceneObject crown = null!;
    public readonly List<Transform> reeds = [], horns = [], crystals = [], cacti = [];
    public readonly List<Sway> sways = [];
    /// <summary>The running time the crown's leaves flutter by.</summary>
    public shaderTimestep leafClock = null!;
    /// <summary>The places of the plants and stones that stand on the half, each on its foot.</summary>
    public readonly List<Transform> props = [];
    public HalfSky lights = null!;
    public IslandTraits? traits;
    /// <summary>The colours the rock was last given: its body, its bands and its rim.</summary>
    public (Color rock, Color band, Color rim)? rockColours;
    /// <summary>How far the half has come to life since its creature moved in: 0 still waiting, 1 alive.</summary>
    public float life = 1;
    /// <summary>The ground as it waits and as its creature will have it, mixed while it comes to life.</summary>
    public byte[] waitingGround = [], livingGround = [];
}
