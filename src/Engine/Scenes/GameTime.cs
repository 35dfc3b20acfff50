namespace Wuzzletop.Engine.Scenes;

/// <summary>The frame's clock. Read once per frame: every read within a frame sees the same values.</summary>
public static class GameTime
{
    public const float FixedStep = 0.02f;

    /// <summary>Scaled seconds since the game started.</summary>
    public static float time { get; private set; }

    /// <summary>Scaled length of the last frame.</summary>
    public static float deltaTime { get; private set; }

    public static float unscaledTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float timeScale { get; set; } = 1;
    public static int frameCount { get; private set; }

    /// <summary>Frames a second the game aims at; the window honours it.</summary>
    public static int targetFrameRate { get; set; } = 30;

    /// <summary>Within a fixed step, the fixed step's length; otherwise the frame's.</summary>
    internal static bool InFixedStep { get; set; }

    internal static void Advance(float unscaledDt)
    {
        unscaledDeltaTime = unscaledDt;
        unscaledTime += unscaledDt;
        deltaTime = unscaledDt * timeScale;
        time += deltaTime;
        frameCount++;
    }

    internal static void Reset()
    {
        time = deltaTime = unscaledTime = unscaledDeltaTime = 0;
        timeScale = 1;
        frameCount = 0;
        targetFrameRate = 30;
    }
}
