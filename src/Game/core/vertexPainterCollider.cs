using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core.ZarvoTools;

/// <summary>Left on an object after painting its vertices, it complains until someone removes the
/// painting collider.</summary>
public class vertexPainterCollider : Component
{
    public const string warning = "MeshCollider has not been removed from object after vertexpainting.";

    protected override void Start() => Log.Error(warning + " (" + gameObject.name + ")");
}
