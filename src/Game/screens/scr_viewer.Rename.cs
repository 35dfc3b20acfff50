/*
 * Handles the name field of the album, from opening it to saving the result. editorChangeName
 * toggles editing, Update calls CleanInput while editingName is set, and editorConfirmName stores
 * the name in the creature and in the island's record.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// Renaming the creature in view, written back into its island's record.
public partial class scr_viewer
{
    void CleanInput()
    {
        if (nameInput == null)
            return;
        var clean = cleanName(nameInput.text, maxNameLength);
        // Written back only when something was removed, so ordinary typing leaves the field alone.
        if (clean != nameInput.text)
            nameInput.text = clean;
        if (nameConfirmButton != null)
            nameConfirmButton.interactable = nameFilter.acceptable(clean);
    }

    /// <summary>A typed name without the characters a name may not have, cut to its longest.</summary>
    public static string cleanName(string _typed, int _maxLength) => nameFilter.clean(_typed, nameRegex, _maxLength);

    public void editorChangeName()
    {
        if (editingName)
        {
            StopEditing();
            return;
        }
        if (currentCreature == null)
            return;
        editingName = true;
        inputAnimator?.SetBool(inputBool, true);
        button3D?.SetActive(false);
        if (nameInput != null)
        {
            nameInput.text = currentCreature.creatureName;
            nameInput.Select();
        }
    }

    void StopEditing()
    {
        editingName = false;
        inputAnimator?.SetBool(inputBool, false);
        // Comes back only if there is a creature to export.
        button3D?.SetActive(currentCreature != null);
    }

    public void editorConfirmName()
    {
        // Runs before the checks, so the field closes even when the name is refused.
        StopEditing();
        if (currentCreature == null || nameInput == null)
            return;
        // Cleaned again here, because the text may have changed since the last Update.
        var name = cleanName(nameInput.text, maxNameLength);
        if (!nameFilter.acceptable(name))
            return;
        currentCreature.creatureName = name;
        if (nameText != null)
            nameText.text = name;
        var id = island3d.islandId(currentSector, currentIsland);
        var key = island3d.islandKeyPrefix + id;
        // Taken after the new name is set, so the record contains it.
        var record = currentCreature.getSave();
        // An island is saved with both of its creatures, so the other side is loaded and passed
        // back as it was; leaving it out would lose it.
        var left = currentLeft ? record : saveGameManager.loadCreature(key, true);
        var right = currentLeft ? saveGameManager.loadCreature(key, false) : record;
        var (timeLeft, timeRight) = fruitManager.fruitTimesToWrite(id, key);
        saveGameManager.saveIsland(key, left, right, timeLeft, timeRight);
    }
}
