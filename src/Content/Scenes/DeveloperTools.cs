using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;
using Wuzzletop.Game.core.Zarvo;
using Wuzzletop.Game.lab;

namespace Wuzzletop.Content.Scenes;

/// <summary>
/// What the developer switch adds to the game: the frame-rate readout at the upper right, the
/// debug lines at the upper left, the print-screen pictures and, down the left edge below the top
/// bar, a button for each of the lab's shortcuts, clear of the screens' own buttons. They live on one object kept across scenes; a player never sees them.
/// </summary>
public static class DeveloperTools
{
    public const string ObjectName = "Developer tools";

    /// <summary>Adds the tools to the running game; call after the game has started.</summary>
    public static SceneObject Install()
    {
        var holder = new SceneObject(ObjectName) { hidden = true };
        holder.KeepAcrossScenes();
        holder.AddComponent<fps>();
        holder.AddComponent<screenshots>();
        holder.AddComponent<ShortcutPanel>();
        _ = ZarvoDebug.instance;
        return holder;
    }
}

/// <summary>The shortcut buttons, and the debug lines that say where the game stands.</summary>
public sealed class ShortcutPanel : Component, IGuiDrawer
{
    const float Left = 16, Top = 170, Width = 260, Height = 48, Gap = 6;

    static readonly GuiStyle style = GuiSkin.neutralButton with { fontSize = 20 };

    static readonly (string label, Action<cutsceneLabor> run)[] shortcuts =
    [
        (nameof(cutsceneLabor.deleteCreatures), static l => l.deleteCreatures()),
        (nameof(cutsceneLabor.getEggs), static l => l.getEggs()),
        (nameof(cutsceneLabor.getFruit), static l => l.getFruit()),
        (nameof(cutsceneLabor.cheatAllCreatures), static l => l.cheatAllCreatures()),
        (nameof(cutsceneLabor.cheatSektorCreatures), static l => l.cheatSektorCreatures()),
        (nameof(cutsceneLabor.doTutorials), static l => l.doTutorials()),
    ];

    string sceneShown = "";
    int slotShown = int.MinValue;

    protected override void OnEnable() => Gui.Register(this);

    protected override void OnDisable() => Gui.Unregister(this);

    protected override void Update()
    {
        if (Stage.Active.Name != sceneShown)
            ZarvoDebug.Show("scene", sceneShown = Stage.Active.Name);
        if (saveGame.activeSaveSlot != slotShown)
            ZarvoDebug.Show("profile", slotShown = saveGame.activeSaveSlot);
    }

    public void OnGui()
    {
        for (var i = 0; i < shortcuts.Length; i++)
        {
            var rect = new Rect(Left, Top + i * (Height + Gap), Width, Height);
            if (Gui.Button(rect, shortcuts[i].label, style) && cutsceneLabor.instance is { } lab)
                shortcuts[i].run(lab);
        }
    }
}
