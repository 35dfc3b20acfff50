using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Content.Theme;

/// <summary>Small builders for interface objects, so that a layout reads as what it shows.</summary>
public static partial class Ui
{
    /// <summary>A full-screen canvas drawn in the given order.</summary>
    public static SceneObject Canvas(string name, int order = 0)
    {
        var o = SceneObject.Ui(name);
        o.AddComponent<Canvas>().sortingOrder = order;
        o.uiTransform.Fill();
        return o;
    }

    /// <summary>An object that fills its parent.</summary>
    public static SceneObject Filling(string name, Transform parent)
    {
        var o = SceneObject.Ui(name, parent);
        o.uiTransform.Fill();
        return o;
    }

    /// <summary>An object placed by one anchor point of its parent (0..1 each way) with an offset and size.</summary>
    public static SceneObject Placed(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = SceneObject.Ui(name, parent);
        var t = o.uiTransform;
        t.anchorMin = t.anchorMax = anchor;
        t.pivot = new Vector2(0.5f, 0.5f);
        t.anchoredPosition = offset;
        t.sizeDelta = size;
        return o;
    }

    /// <summary>A picture of the app's resources at its natural size, or the given one.</summary>
    public static Image Picture(SceneObject o, string path, bool preserveAspect = true)
    {
        var image = o.AddComponent<Image>();
        image.sprite = resources.sprite(path);
        image.preserveAspect = preserveAspect;
        image.raycastTarget = false;
        return image;
    }
}
