namespace Wuzzletop.Engine.Ui;

/// <summary>
/// Fades and switches a whole branch of the interface: its alpha multiplies everything below it;
/// <see cref="interactable"/> and <see cref="blocksRaycasts"/> switch its controls and its pointer
/// targets. With <see cref="ignoreParentGroups"/> the groups above it no longer count.
/// </summary>
public sealed class CanvasGroup : Scenes.Component
{
    float alphaValue = 1;
    bool interactableValue = true, blocksValue = true, ignoreParentValue;

    public float alpha
    {
        get => alphaValue;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (alphaValue == value)
                return;
            alphaValue = value;
            Changed();
        }
    }

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value)
                return;
            interactableValue = value;
            Changed();
            Selectable.GroupsChanged();
        }
    }

    public bool blocksRaycasts
    {
        get => blocksValue;
        set => blocksValue = value;
    }

    public bool ignoreParentGroups
    {
        get => ignoreParentValue;
        set
        {
            ignoreParentValue = value;
            Changed();
            Selectable.GroupsChanged();
        }
    }

    void Changed()
    {
        if (transform is UiTransform ui)
            CanvasUpdate.MarkDirty(ui);
    }

    protected internal override void OnEnable()
    {
        Changed();
        Selectable.GroupsChanged();
    }

    protected internal override void OnDisable()
    {
        Changed();
        Selectable.GroupsChanged();
    }

    /// <summary>Whether the groups on and above an object let the pointer reach it and its controls
    /// work: a branch on its way out, or covered by another, stops blocking the pointer long before
    /// it goes from view.</summary>
    public static bool AllowsPointer(Scenes.SceneObject o) => Allow(o, pointerToo: true);

    /// <summary>Whether the groups on and above an object let its controls work.</summary>
    public static bool AllowsInteraction(Scenes.SceneObject o) => Allow(o, pointerToo: false);

    static bool Allow(Scenes.SceneObject o, bool pointerToo)
    {
        for (var t = o.transform; t != null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.enabled)
                continue;
            if (!group.interactableValue || pointerToo && !group.blocksValue)
                return false;
            if (group.ignoreParentValue)
                return true;
        }
        return true;
    }
}
