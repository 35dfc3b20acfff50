namespace Wuzzletop.Game.ui;

// Decorations follow the topmost master that asks for them, on that master's canvas.
public partial class uiManager
{
    public void manageSlaves()
    {
        for (var name = 0; name < slaveReferences.Count; name++)
        {
            if (slaveReferences[name] is not { } onCanvases)
                continue;
            if (!claim((slaveNames)name))
                release(onCanvases);
        }
    }

    bool claim(slaveNames name)
    {
        for (var i = masterOrder.Count - 1; i >= 0; i--)
        {
            var m = masterOrder[i];
            if (!m.wantsSlave(name))
                continue;
            if (getSlave(name, m.canvasIndex) is not { } slave)
                return false;
            if (slave.currentMaster != m)
            {
                // A handed-over slave with a smooth close closes and opens again for its new master.
                if (slave.currentMaster != null && slave.smoothClose)
                    slave.setOpen = false;
                slave.currentMaster = m;
                if (!slavesToOpen.Contains(slave))
                    slavesToOpen.Add(slave);
                changes = true;
            }
            return true;
        }
        return false;
    }

    void release(List<uiSlave?> onCanvases)
    {
        foreach (var slave in onCanvases)
        {
            if (slave == null || (slave.currentMaster == null && !slave.setOpen))
                continue;
            slave.currentMaster = null;
            // Not wanted any more: a queued open of it must not happen later.
            slavesToOpen.Remove(slave);
            slave.setOpen = false;
            changes = true;
        }
    }
}
