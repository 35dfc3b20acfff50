using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The island out of the cockpit's window is the island in view: its own shape, grey while it is
/// empty and green once a creature lives there. It is remade only when the island in view changes,
/// its shape worked out on a worker (the gate flight chooses a new island mid-flight, and no frame
/// of the flight should wait for a rock to be carved); until it is ready the old one stays.
/// </summary>
public sealed class WindowIsland : Component
{
    static WindowIsland? current;

    static WindowIsland() => ProcessState.OnReset(static () => current = null);

    int shownId = -1;
    bool shownAlive;
    SceneObject? model;
    Task<List<(Engine.Graphics.Mesh, Matrix4x4)>>? pending;
    int pendingId;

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

    /// <summary>Out of the way while the ship flies through a gate, so that the gate is seen whole.</summary>
    public void hideForFlight()
    {
        flying = true;
        model?.SetActive(false);
    }

    public void showAfterFlight()
    {
        flying = false;
        model?.SetActive(true);
        Show();
    }

    bool flying;

    void Show()
    {
        var id = saveGame.getInt(island3d.currentIslandKey, 1002);
        saveGameManager.loadIsland(island3d.islandKeyPrefix + id, out var left, out var right, out _, out _);
        var alive = left.Length > 0 || right.Length > 0;
        if ((model != null || pending != null) && id == shownId && alive == shownAlive)
            return;
        shownId = id;
        shownAlive = alive;
        var colours = alive ? IslandColours.Living : IslandColours.Lifeless;
        pendingId = id;
        pending = Task.Run(() => IslandModel.Meshes(id, colours, detail: 0.3f));
    }

    protected override void Update()
    {
        if (!Workers.TryCollect(ref pending, out var meshes))
            return;
        // A later choice replaces the build in hand, so the one that completes here is the latest.
        if (model != null)
            SceneObject.Destroy(model);
        model = IslandModel.Assemble(pendingId, meshes, transform);
        model.transform.LocalScale = Vector3.One;
        model.SetActive(!flying);
    }
}
