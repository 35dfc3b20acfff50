using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The island out of the cockpit's window is the island in view: its own shape, grey while it is
/// empty and green once a creature lives there. It is remade only when the island in view changes.
/// </summary>
public sealed class WindowIsland : Component
{
    static WindowIsland? current;

    static WindowIsland() => ProcessState.OnReset(static () => current = null);

    int shownId = -1;
    bool shownAlive;
    SceneObject? model;

    protected override void Awake()
    {
        current = this;
        Game.screens.scr_map.islandChosen += Refresh;
    }

    protected override void OnDestroy()
    {
        Game.screens.scr_map.islandChosen -= Refresh;
        if (current == this)
            current = null;
    }

    public static void Refresh() => current?.Show();

    void Show()
    {
        var id = saveGame.getInt(island3d.currentIslandKey, 1002);
        saveGameManager.loadIsland(island3d.islandKeyPrefix + id, out var left, out var right, out _, out _);
        var alive = left.Length > 0 || right.Length > 0;
        if (model != null && id == shownId && alive == shownAlive)
            return;
        shownId = id;
        shownAlive = alive;
        if (model != null)
            SceneObject.Destroy(model);
        model = IslandModel.Build(id, transform, alive ? IslandColours.Living : IslandColours.Lifeless, detail: 0.3f);
        model.transform.LocalScale = Vector3.One;
    }
}
