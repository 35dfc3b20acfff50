using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

/// <summary>Switches list entries on as they scroll into view, and most of them off again when the list goes away.</summary>
public sealed class visibleInScrollView : Component
{
    public int visibleOnStart = 3;
    public UiTransform[] elements = [];

    protected override void Update()
    {
        foreach (var e in elements)
            if (e != null && !e.gameObject.activeSelf && e.IsVisibleFrom(null, Camera.main, canvasModes.screenSpaceOverlay))
                e.gameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        for (var i = Math.Max(visibleOnStart - 1, 0); i < elements.Length; i++)
            elements[i]?.gameObject.SetActive(false);
    }
}
