using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Game.core;

/// <summary>The app's resources by path, as the game asks for them ("ui/other/Wuzzletop_logo_German").</summary>
public static class resources
{
    const string spriteFolder = "ui/";

    /// <summary>A sprite the content must have; a missing one is reported.</summary>
    public static Sprite? sprite(string _path) => Sprites.Load(SpritePath(_path));

    /// <summary>A sprite that may or may not exist, such as a picture for one language only.</summary>
    public static Sprite? trySprite(string _path) => Sprites.Find(SpritePath(_path));

    static string SpritePath(string path) => path.StartsWith(spriteFolder, StringComparison.Ordinal) ? path[spriteFolder.Length..] : path;
}
