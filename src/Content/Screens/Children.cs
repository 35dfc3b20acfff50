using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Screens;

static class Children
{
    /// <summary>A direct child by its whole name, which may hold a slash.</summary>
    public static Transform Named(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).gameObject.name == name)
                return parent.GetChild(i);
        throw new InvalidOperationException("No child " + name + " under " + parent.gameObject.name);
    }
}
