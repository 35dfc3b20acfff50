/*
 * Holds the tutorialElements that the tutorial's methods hand to startTutorial, by way of run or
 * help. They are made together with the manager, so a step can fill in arrow targets such as
 * clickTR just before it runs its element, when the creature, fruit or nest to point at is known.
 * They belong to the instance, so the static steps reach them through self and pass null when
 * there is none.
 */
namespace Wuzzletop.Game.story;

// The scene's tutorial steps; screens put their controls into the arrows they own.
public partial class tutorialManager
{
    public tutorialElement tut_cockpit = new();
    public tutorialElement tut_cockpit_click_islandview = new();
    public tutorialElement tut_cockpit_islands = new();
    public tutorialElement tut_cockpit_second_monster = new();
    public tutorialElement tut_cockpit_back_to_island = new();
    public tutorialElement tut_cockpit_tutorial_finished = new();
    public tutorialElement tut_island_introduction = new();
    /// <summary>
    /// startCaringTutorial1 aims hints 4 to 6 at an island border and the last arrow at the second
    /// creature.
    /// </summary>
    public tutorialElement tut_island_bubble_explain = new();
    public tutorialElement tut_island_pet_symbol = new();
    public tutorialElement tut_island_pet_it = new();
    public tutorialElement tut_island_pet_done = new();
    public tutorialElement tut_island_gather_fruit = new();
    /// <summary>
    /// Its last arrow goes to the first creature; that of tut_island_click_monster_again goes to
    /// the second.
    /// </summary>
    public tutorialElement tut_island_click_monster = new();
    public tutorialElement tut_island_feed_symbol = new();
    public tutorialElement tut_island_feed_fruit = new();
    public tutorialElement tut_island_feed_done = new();
    public tutorialElement noHintArrow_click_second_monster = new();
    public tutorialElement noHintArrow_feed_icon = new();
    public tutorialElement tut_island_feed_next = new();
    public tutorialElement noHintArrow_feed_message = new();
    public tutorialElement tut_island_click_monster_again = new();
    public tutorialElement tut_island_feed_again = new();
    public tutorialElement tut_island_feed_done_second = new();
    public tutorialElement tut_island_egg = new();
    public tutorialElement tut_fruitgenerator_explanation = new();
    public tutorialElement tut_fruitgenerator_measure = new();
    public tutorialElement tut_fruitgenerator_gather = new();
    public tutorialElement tut_fruitgenerator_exit = new();
    public tutorialElement tut_shaper_egg_select = new();

    /// <summary>
    /// Played only while tutFinishedGame is 1; screenEndTutorial then sets the key to 2, so it
    /// plays once.
    /// </summary>
    public tutorialElement tut_end = new();
    /// <summary>
    /// Played by screenStorageTutorial under tutStorage, whereas screenGateTutorial plays
    /// tut_gate_unlockable.
    /// </summary>
    public tutorialElement help_gate = new();
    public tutorialElement tut_gate_unlockable = new();
    public tutorialElement help_navmap = new();
    public tutorialElement help_monsterviewer = new();
    public tutorialElement help_sectormap = new();
    public tutorialElement help_island = new();
    public tutorialElement help_island_monster = new();
    public tutorialElement help_island_feed = new();
    public tutorialElement help_island_pet = new();
    public tutorialElement help_island_stats = new();
    public tutorialElement help_island_screenshot = new();
    public tutorialElement help_fruitGenStorage = new();
    public tutorialElement help_fruitGen = new();
    public tutorialElement help_egg_select = new();
    public tutorialElement help_shaper = new();
    public tutorialElement help_breeder = new();
}
