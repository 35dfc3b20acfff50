namespace Wuzzletop.Game.ui;

// Queued opens wait until every close in flight (slaves, contents and backgrounds included) has
// been reached; then they open together and the stacking is rebuilt.
public partial class uiManager
{
    void openQueued()
    {
        numCloses = 0;
        var queued = mastersToOpen.Count;
        for (var i = 0; i < queued && mastersToOpen.Count > 0; i++)
        {
            var m = mastersToOpen[0];
            mastersToOpen.RemoveAt(0);
            m.gameObject.SetActive(true);
            m.setOpen = true;
        }
        if (queued > 0)
            restack();
        while (slavesToOpen.Count > 0)
        {
            var slave = slavesToOpen[0];
            slavesToOpen.RemoveAt(0);
            slave.gameObject.SetActive(true);
            slave.setOpen = true;
            placeSlave(slave);
        }
        curNotification?.transform.SetAsLastSibling();
        if (numCloses <= 0 && numOpens <= 0)
        {
            numOpens = 0;
            changes = false;
        }
    }

    /// <summary>Draws the masters in their order, each between the slaves it holds.</summary>
    void restack()
    {
        foreach (var m in masterOrder)
        {
            raiseSlavesOf(m, below: true);
            m.transform.SetAsLastSibling();
            raiseSlavesOf(m, below: false);
        }
    }

    void raiseSlavesOf(uiMaster master, bool below)
    {
        foreach (var name in master.useSlaves)
            if (getSlave(name, master.canvasIndex) is { } slave && slave.setOpen && slave.currentMaster == master
                && slave.orderIndex < 0 == below)
                slave.transform.SetAsLastSibling();
    }

    /// <summary>Directly below its master, or above it: on top when the master is the top one.</summary>
    void placeSlave(uiSlave slave)
    {
        if (slave.currentMaster is not { } master)
            return;
        var masterAt = master.transform.GetSiblingIndex();
        var slaveAt = slave.transform.GetSiblingIndex();
        if (slave.orderIndex < 0)
            slave.transform.SetSiblingIndex(slaveAt <= masterAt ? masterAt - 1 : masterAt);
        else if (getOpenMasterElement() == master)
            slave.transform.SetAsLastSibling();
        else
            slave.transform.SetSiblingIndex(slaveAt < masterAt ? masterAt : masterAt + 1);
    }
}
