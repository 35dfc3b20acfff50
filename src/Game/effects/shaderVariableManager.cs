using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Game.effects;

public enum shaderVarType
{
    Float = 0,
    Color = 1,
    Vector = 2,
    Texture = 3,
}

/// <summary>Global shader values, set once for the whole run when the first scene has loaded.</summary>
public sealed class shaderVariableManager
{
    public const string resourcesPath = "shaderVariableManager";

    public sealed class shaderVar
    {
        public shaderVarType type;
        public string name = "";
        public float floatValue;
        public Color colorValue = Color.white;
        public Vector4 vectorValue;
        public Texture? textureValue;
    }

    public shaderVar[] globalVariables = [];

    /// <summary>Where the asset comes from; content registers it. Null or a null result: no asset.</summary>
    public static Func<shaderVariableManager?>? resource;

    static bool applied;

    static shaderVariableManager() => ProcessState.OnReset(static () => applied = false);

    /// <summary>Applies the asset's values, once for the process however often it is called.</summary>
    public static void runOnLoad()
    {
        if (applied)
            return;
        applied = true;
        resource?.Invoke()?.run();
    }

    public void run()
    {
        foreach (var v in globalVariables)
        {
            if (string.IsNullOrEmpty(v.name))
                continue;
            switch (v.type)
            {
                case shaderVarType.Float:
                    RendererValues.SetGlobalFloat(v.name, v.floatValue);
                    break;
                case shaderVarType.Color:
                    RendererValues.SetGlobalColor(v.name, v.colorValue);
                    break;
                case shaderVarType.Vector:
                    RendererValues.SetGlobalVector(v.name, v.vectorValue);
                    break;
                case shaderVarType.Texture:
                    RendererValues.SetGlobalTexture(v.name, v.textureValue);
                    break;
            }
        }
    }
}
