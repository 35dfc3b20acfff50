using System.Numerics;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

// A tapped creature takes the camera's focus, the highlight and the island's music; a second tap lets it go.
public partial class island3d
{
    /// <summary>Tells the island screen which creature has the focus, or none.</summary>
    public Action<creature?>? focusChanged;

    /// <summary>While the photo screen is open or opening, taps take pictures and focus nothing.</summary>
    public Func<bool> photoScreenOpen = static () => false;

    /// <summary>A tap on a creature focuses the camera on it; a second tap lets it go.</summary>
    public void focusCreature(Vector3 _pos, creature _monster)
    {
        if (photoScreenOpen() || _monster.eating || (highlightedMonster != null && highlightedMonster != _monster)
            || (islandCamera is { blocked: true } && !_monster.feeding))
            return;
        if (highlightedMonster == _monster)
        {
            _monster.animator?.SetBool("Feeding", false);
            _monster.animator?.SetInteger("Pet", 0);
            _monster.feeding = false;
            _monster.feedback(false, false);
            highlightedMonster = null;
            if (creatureHighlight != null)
            {
                creatureHighlight.SetActive(false);
                creatureHighlight.transform.SetParent(transform, false);
            }
            _monster.showBubble(true, !islandIsFull());
            islandCamera?.setFocus(0.5f);
            islandMusic.unfocus();
            focusChanged?.Invoke(null);
            return;
        }
        highlightedMonster = _monster;
        if (creatureHighlight != null)
        {
            creatureHighlight.transform.SetParent(_monster.transform, false);
            creatureHighlight.transform.LocalPosition = new Vector3(0, 0.01f, 0);
            creatureHighlight.SetActive(true);
        }
        islandCamera?.setFocus(_pos, 0.5f);
        islandMusic.focusSide(creatureSide(_monster) == -1);
        focusChanged?.Invoke(_monster);
    }
}
