using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// The inside of the research ship: cockpit, shaping room, breeder room and fruit room side by
/// side along x, one <see cref="RoomShell.Width"/> apart, the shaping room at the origin. The egg
/// sucker rides the rail that runs through all of them and waits above the big egg; the guide
/// hovers beside it. The camera's places are under "Shots".
/// </summary>
public static class ShipInterior
{
    public const string SuckerName = "Egg Sucker";
    public const string GuideName = "Guide";

    /// <summary>Where the sucker hangs from the rail above the big egg, and above the breeder nest.</summary>
    public static readonly Vector3 SuckerAtShaper = new(0, RoomShell.RailY, 0);
    public static readonly Vector3 SuckerAtBreeder = BreederRoom.Centre + new Vector3(0, RoomShell.RailY, 0);

    public static readonly Vector3 GuidePlace = new(1.45f, 1.05f, -0.7f);

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Ship Interior", parent);
        foreach (var _ in BuildSteps(root.transform))
        {
        }
        return root;
    }

    /// <summary>Builds the inside under the given root, a room at a time, telling the share done after each.</summary>
    public static IEnumerable<float> BuildSteps(Transform root)
    {
        Cockpit.Build(root);
        yield return 0.25f;
        ShapingRoom.Build(root);
        yield return 0.5f;
        BreederRoom.Build(root);
        yield return 0.75f;
        FruitRoom.Build(root);

        var sucker = EggSuckerModel.Build(root);
        sucker.name = SuckerName;
        sucker.transform.LocalPosition = SuckerAtShaper;

        var guide = PipModel.Build(root);
        guide.name = GuideName;
        guide.transform.LocalPosition = GuidePlace;
        guide.transform.LocalScale = new Vector3(0.55f);
        guide.transform.LocalEuler = new Vector3(0, 15, 0);

        Shots.Build(root);
        yield return 1;
    }

    /// <summary>Warm lamplight from above and in front, cool violet shadow, and a little haze
    /// so the back of a room sits behind its props.</summary>
    public static void UseInteriorLight()
    {
        RenderSettings.skyTop = Color.Hex("#0B0C29");
        RenderSettings.skyHorizon = Color.Hex("#3A2D78");
        RenderSettings.skyBottom = Color.Hex("#1A1D4C");
        RenderSettings.stars = true;
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.Hex("#2C2A68");
        RenderSettings.fogStart = 6;
        RenderSettings.fogEnd = 40;
        RenderSettings.lightDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));
        RenderSettings.lightColor = Color.Hex("#FFE6BF");
        RenderSettings.shadowColor = Color.Hex("#4A4AA0");
        RenderSettings.rimColor = Palette.Loudness;
    }
}
