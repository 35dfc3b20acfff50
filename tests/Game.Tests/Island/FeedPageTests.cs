/*
 * Checks two separate screens against plain, hand-built widgets. The feed page is given a number
 * of needs and turned through editorTurnPage, which sets the page label, the arrows and the active
 * group. The stats card receives a creature through setCreature and looks up its race name in the
 * language file that TestGame writes.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Island;

public sealed class FeedPageTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    static (scr_feed page, Text number, SceneObject left, SceneObject right) Page(int needs)
    {
        var o = SceneObject.Ui("feed");
        var page = o.AddComponent<scr_feed>();
        var number = SceneObject.Ui("number", o.transform).AddComponent<Text>();
        page.txtPages = number;
        page.pageLeft = SceneObject.Ui("left", o.transform);
        page.pageRight = SceneObject.Ui("right", o.transform);
        page.pageGroups = [SceneObject.Ui("p1", o.transform).AddComponent<CanvasGroup>(), SceneObject.Ui("p2", o.transform).AddComponent<CanvasGroup>()];
        // Makes one need per fruit index, with an amount of 1. The page count depends on how many
        // needs there are, at six to a page, so 8 give two pages.
        page.storageItems = [.. Enumerable.Range(0, needs).Select(i => new neededFruits(i, 1))];
        return (page, number, page.pageLeft, page.pageRight);
    }

    [Fact]
    public void Eight_needs_take_two_pages_and_the_page_number_follows_the_turns()
    {
        var (page, number, left, right) = Page(8);

        page.editorTurnPage(0);
        Assert.Equal(("1/2", true, false, true), (number.text, number.gameObject.activeSelf, left.activeSelf, right.activeSelf));

        page.editorTurnPage(1);
        Assert.Equal(("2/2", true, false), (number.text, left.activeSelf, right.activeSelf));
        Assert.True(page.pageGroups[1].interactable);
        Assert.False(page.pageGroups[0].interactable);

        // A turn past the last page changes nothing: currentPage counts from zero, so it stays at
        // 1 while the label reads 2/2.
        page.editorTurnPage(1);
        Assert.Equal(1, page.currentPage);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(0)]
    public void Up_to_six_needs_fit_one_page_without_a_page_number(int needs)
    {
        var (page, number, left, right) = Page(needs);

        page.editorTurnPage(0);

        Assert.False(number.gameObject.activeSelf);
        Assert.False(left.activeSelf);
        Assert.False(right.activeSelf);
    }

    [Fact]
    public void A_race_without_a_name_in_the_language_file_takes_the_first_race_name()
    {
        game.WriteLang("English", "general_txt_race_0;Bouncer\ngeneral_txt_race_1;Trotter\n");
        var card = new SceneObject("card").AddComponent<scr_monsterStats>();
        card.txt_monsterRace = SceneObject.Ui("race").AddComponent<Text>();
        var c = new SceneObject("creature").AddComponent<creature>();

        c.eggType = 1;
        card.setCreature(c);
        Assert.Equal("Trotter", card.txt_monsterRace.text);

        // The language file holds names for races 0 and 1, so egg type 3 finds no entry and falls
        // back to the name of race 0.
        c.eggType = 3;
        card.setCreature(c);
        Assert.Equal("Bouncer", card.txt_monsterRace.text);
    }
}
