using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>The scene's light, sky and fog: one warm key light, a cool ambient and a gradient sky.</summary>
public static class RenderSettings
{
    public static Color skyTop = Color.Hex("#0E1030");
    public static Color skyHorizon = Color.Hex("#2A2F66");
    public static Color skyBottom = Color.Hex("#171A3A");

    /// <summary>Draw stars into the sky.</summary>
    public static bool stars = true;

    public static bool fog = true;
    public static Color fogColor = Color.Hex("#2A2F66");
    public static float fogStart = 20;
    public static float fogEnd = 120;

    /// <summary>Direction the key light travels (from the light towards the scene).</summary>
    public static Vector3 lightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));
    public static Color lightColor = Color.Hex("#FFF1D6");

    /// <summary>The shadow side of the two-tone ramp takes this cool colour.</summary>
    public static Color shadowColor = Color.Hex("#3A3F8F");
    public static Color rimColor = Color.Hex("#9D7BFF");

    public static void Reset()
    {
        skyTop = Color.Hex("#0E1030");
        skyHorizon = Color.Hex("#2A2F66");
        skyBottom = Color.Hex("#171A3A");
        stars = true;
        fog = true;
        fogColor = Color.Hex("#2A2F66");
        fogStart = 20;
        fogEnd = 120;
        lightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));
        lightColor = Color.Hex("#FFF1D6");
        shadowColor = Color.Hex("#3A3F8F");
        rimColor = Color.Hex("#9D7BFF");
    }
}
