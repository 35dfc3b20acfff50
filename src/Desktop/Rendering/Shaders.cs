using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>A loaded program and the places of its uniforms, looked up once by name.</summary>
sealed class ShaderProgram(Shader shader)
{
    readonly Dictionary<string, int> locations = [];
    public readonly Shader Shader = shader;

    public int Location(string name)
    {
        if (!locations.TryGetValue(name, out var loc))
            locations[name] = loc = Raylib.GetShaderLocation(Shader, name);
        return loc;
    }

    public void Set(string name, float value)
    {
        var loc = Location(name);
        if (loc >= 0)
            Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Float);
    }

    public void Set(string name, int value)
    {
        var loc = Location(name);
        if (loc >= 0)
            Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Int);
    }

    public void Set(string name, Vector2 value)
    {
        var loc = Location(name);
        if (loc >= 0)
            Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec2);
    }

    public void Set(string name, Vector3 value)
    {
        var loc = Location(name);
        if (loc >= 0)
            Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec3);
    }

    public void Set(string name, Vector4 value)
    {
        var loc = Location(name);
        if (loc >= 0)
            Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec4);
    }

    /// <summary>A matrix as four rows (vec4 NAME[4]): the shaders multiply row vectors, as the
    /// engine does, so no transposing or handedness guesswork crosses the boundary.</summary>
    public unsafe void SetRows(string name, Matrix4x4 m)
    {
        var loc = Location(name);
        if (loc >= 0)
            Raylib.SetShaderValueV(Shader, loc, &m, ShaderUniformDataType.Vec4, 4);
    }
}

/// <summary>The shaders of data/shaders by name: NAME.vs and NAME.fs for the scene, NAME.fs
/// alone for the interface. A missing one is reported once and drawn with the default.</summary>
sealed class ShaderLibrary(string folder) : IDisposable
{
    readonly Dictionary<string, ShaderProgram?> scene = [], ui = [], sky = [];

    /// <summary>A sky shader: NAME.fs over a screen-filling quad whose vertex shader (sky.vs
    /// unless NAME.vs exists) hands it the world direction of each pixel.</summary>
    public ShaderProgram? Sky(string name) => Scene(name, "sky", sky);

    public ShaderProgram? Scene(string name, string fallbackVertex = "soft") => Scene(name, fallbackVertex, scene);

    ShaderProgram? Scene(string name, string fallbackVertex, Dictionary<string, ShaderProgram?> loaded)
    {
        if (loaded.TryGetValue(name, out var program))
            return program;
        var fs = Path.Combine(folder, name + ".fs");
        var vs = Path.Combine(folder, name + ".vs");
        if (!File.Exists(vs))
            vs = Path.Combine(folder, fallbackVertex + ".vs");
        program = Load(name, vs, fs);
        loaded[name] = program;
        return program;
    }

    public ShaderProgram? Ui(string name)
    {
        if (ui.TryGetValue(name, out var program))
            return program;
        program = Load(name, null, Path.Combine(folder, name + ".fs"));
        ui[name] = program;
        return program;
    }

    static ShaderProgram? Load(string name, string? vs, string fs)
    {
        if (!File.Exists(fs) || (vs != null && !File.Exists(vs)))
        {
            Log.UnknownName("shader", name);
            return null;
        }
        var shader = Raylib.LoadShader(vs, fs);
        if (!Raylib.IsShaderValid(shader))
        {
            Log.Error("The shader " + name + " does not compile.");
            return null;
        }
        return new ShaderProgram(shader);
    }

    public void Dispose()
    {
        foreach (var p in scene.Values.Concat(ui.Values).Concat(sky.Values))
            if (p != null)
                Raylib.UnloadShader(p.Shader);
        scene.Clear();
        ui.Clear();
        sky.Clear();
    }
}
