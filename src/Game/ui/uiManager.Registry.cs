/*
 * Keeps the lists through which the manager finds interface elements, and the numbering of
 * canvases they share. Each receive method stores an element at the position given by its name or
 * type, after setCanvasIndex has numbered its canvas. Slaves need a second level, since one name
 * may occur once on each canvas. The getters check range and empty slots before reading, so an
 * unregistered key gives null. changeOpenElements uses the same canvas numbers to count open
 * elements and switch canvases on and off.
 */
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.ui;

// Registries by key: every element puts itself in at creation; the first of a key keeps it.
public partial class uiManager
{
    public void receiveBackground(uiBackground _element) =>
        take(backgroundReferences, (int)_element.backgroundName, _element, "Background name: " + _element.backgroundName + " used more than once.");

    public void receiveScreen(uiScreen _element) =>
        take(screenReferences, (int)_element.screenName, _element, "Screen name: " + _element.screenName + " used more than once.");

    public void receiveContent(uiContent _element) =>
        take(contentReferences, (int)_element.contentName, _element, "Content name: " + _element.contentName + " used more than once.");

    public void receiveMessage(uiMessage _element) =>
        take(messageReferences, (int)_element.messageType, _element, "Message type: " + _element.messageType + " used more than once.");

    public void receiveHint(uiHint _element) =>
        take(hintReferences, (int)_element.hintType, _element, "Hint type: " + _element.hintType + " used more than once.");

    public void receiveNotification(uiNotification _element) =>
        take(notificationReferences, (int)_element.notificationType, _element, "Message type: " + _element.notificationType + " used more than once.");

    public void receiveSlave(uiSlave _element)
    {
        // Has to come first, because the canvas number it sets is the second key below.
        setCanvasIndex(_element);
        var name = (int)_element.slaveName;
        // A slave outside any canvas has number -1 and is not registered.
        if (name < 0 || _element.canvasIndex < 0)
            return;
        // Grows the outer list up to the name: the first slave with name 3 creates lists 0 to 3.
        while (slaveReferences.Count <= name)
            slaveReferences.Add([]);
        var onCanvases = slaveReferences[name] ??= [];
        Place(onCanvases, _element.canvasIndex, _element,
            "Slave name: " + _element.slaveName + " used more than once in the same canvas.");
    }

    void take<T>(List<T?> registry, int key, T element, string duplicate) where T : uiBase
    {
        // Done even for a negative key, so an element that gets no registry slot still knows its
        // canvas.
        setCanvasIndex(element);
        if (key >= 0)
            Place(registry, key, element, duplicate);
    }

    static void Place<T>(List<T?> registry, int key, T element, string duplicate) where T : class
    {
        // Pads with null so that elements can arrive in any key order: key 4 in a list of two adds
        // three slots, and the last is filled.
        while (registry.Count <= key)
            registry.Add(null);
        // A later element with a taken key is only warned about; it keeps its canvas number, but
        // lookups by key return the first.
        if (registry[key] == null)
            registry[key] = element;
        else
            Log.Warning(duplicate);
    }

    /// <summary>Numbers the element's nearest canvas in the order canvases are first seen.</summary>
    public void setCanvasIndex(uiBase _element)
    {
        var canvas = _element.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            _element.canvasIndex = -1;
            return;
        }
        // The position in scrCanvas is the canvas number, so reordering or removing entries would
        // invalidate the numbers already given to elements.
        var index = scrCanvas.IndexOf(canvas);
        if (index < 0)
        {
            // The count before the add is the new entry's position. Both lists grow together,
            // since changeOpenElements uses one number for both.
            index = scrCanvas.Count;
            scrCanvas.Add(canvas);
            openElements.Add(0);
        }
        _element.canvasIndex = index;
    }

    /// <summary>A canvas is switched on with its first open element and, with
    /// <see cref="disableCanvas"/>, off again with its last.</summary>
    public void changeOpenElements(int _canvasIndex, int _deltaAmount)
    {
        // Covers the -1 of elements without a canvas, which have nothing to switch.
        if (_canvasIndex < 0 || _canvasIndex >= openElements.Count)
            return;
        // Tested before the count changes, while the switch-off below is tested after it: going
        // from 0 to 1 enables the canvas, from 1 to 2 does nothing, and from 1 to 0 may disable
        // it.
        if (_deltaAmount > 0 && openElements[_canvasIndex] == 0)
            scrCanvas[_canvasIndex].enabled = true;
        openElements[_canvasIndex] += _deltaAmount;
        if (openElements[_canvasIndex] == 0 && _deltaAmount < 0 && disableCanvas)
            scrCanvas[_canvasIndex].enabled = false;
    }

    public bool screenExists(int _index) => exists(screenReferences, _index, "screens[]", error: true);

    public bool contentExists(int _index) => exists(contentReferences, _index, "contentReferences[]", error: false);

    public bool backgroundExists(int _index) => exists(backgroundReferences, _index, "backgroundReferences[]", error: false);

    /// <summary>
    /// A negative index or an empty slot is a quiet false; only an index past the end is logged, as
    /// an error for screens and as a warning for contents and backgrounds.
    /// </summary>
    static bool exists<T>(List<T?> registry, int index, string listName, bool error) where T : class
    {
        if (index < 0)
            return false;
        if (index >= registry.Count)
        {
            var line = "Index " + index + " out of range in " + listName;
            if (error)
                Log.Error(line);
            else
                Log.Warning(line);
            return false;
        }
        return registry[index] != null;
    }

    public uiScreen? getScreen(screenNames _name) => getScreen((int)_name);

    public uiScreen? getScreen(int _index) => screenExists(_index) ? screenReferences[_index] : null;

    /// <summary>
    /// Reads the element's own name without a registry lookup, so it also answers for a screen that
    /// was refused as a duplicate.
    /// </summary>
    public screenNames getScreenIndex(uiScreen _screen) => _screen.screenName;

    public uiContent? getContent(contentNames _name) => getContent((int)_name);

    public uiContent? getContent(int _index) => contentExists(_index) ? contentReferences[_index] : null;

    public contentNames getContentIndex(uiContent _content) => _content.contentName;

    public uiBackground? getBackground(backgroundNames _name) => getBackground((int)_name);

    public uiBackground? getBackground(int _index) => backgroundExists(_index) ? backgroundReferences[_index] : null;

    /// <summary>The slave registered under a name on a canvas, or none.</summary>
    public uiSlave? getSlave(slaveNames _name, int _canvasIndex)
    {
        // Both levels are checked without logging, so a master on a canvas that lacks this slave
        // simply gets null.
        var name = (int)_name;
        if (name < 0 || name >= slaveReferences.Count || slaveReferences[name] is not { } onCanvases)
            return null;
        return _canvasIndex >= 0 && _canvasIndex < onCanvases.Count ? onCanvases[_canvasIndex] : null;
    }
}
