using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Theme;

/// <summary>The shader values the whole game shares, set once when the first scene has loaded:
/// the light of the glint that sweeps over the drawn logo.</summary>
public static class ShaderValues
{
    public const string GlintShader = "ui/glint";
    public const string GlintPosition = "_GlintPosition";

    public static shaderVariableManager Asset() => new()
    {
        globalVariables =
        [
            new() { type = shaderVarType.Color, name = "_GlintColor", colorValue = Engine.Graphics.Color.Hex("#FFF1B0").WithAlpha(0.75f) },
            new() { type = shaderVarType.Float, name = "_GlintWidth", floatValue = 0.09f },
        ],
    };

    /// <summary>Has the values applied once the first scene runs.</summary>
    public static void Install()
    {
        shaderVariableManager.resource = Asset;
        Stage.SceneStarted -= Applied;
        Stage.SceneStarted += Applied;
    }

    static void Applied(Scene _) => shaderVariableManager.runOnLoad();
}
