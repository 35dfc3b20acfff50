/*
 * Checks the numbered sprite folders against the pictures that ship with the game. The constructor
 * installs the real folder list before each test, and Dispose removes it again because
 * spriteManager holds it statically.
 */
using Wuzzletop.Content.Theme;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.Tests.Effects;

namespace Wuzzletop.Game.Tests.Fx;

[Collection("engine")]
public sealed class SpriteFolderTests : IDisposable
{
    readonly WidgetWorld world = new();

    public SpriteFolderTests() => SpriteFolders.Install();

    public void Dispose()
    {
        spriteManager.resource = null;
        world.Dispose();
    }

    [Theory]
    [InlineData(spriteManagerEnum.islands, 4)]
    [InlineData(spriteManagerEnum.fruitIcon, 24)]
    [InlineData(spriteManagerEnum.creatureIcons, 4)]
    public void Every_number_of_a_folder_is_a_picture_the_game_ships(spriteManagerEnum kind, int count)
    {
        Assert.Equal(count, spriteManager.getCount(kind));
        for (var n = 0; n < count; n++)
        {
            var sprite = spriteManager.returnSprite(kind, n);
            Assert.NotNull(sprite);
            Assert.Equal(spriteManager.getPath(kind) + "/" + n.ToString("00"), sprite.name);
        }
        // A negative number is raised to 0 and gives the very same sprite object.
        Assert.Same(spriteManager.returnSprite(kind, 0), spriteManager.returnSprite(kind, -1));
        Assert.DoesNotContain(world.Lines, l => l.line.Contains("sprite", StringComparison.Ordinal));
    }

    [Fact]
    public void A_numbered_fruit_is_the_same_picture_as_the_fruit_icon_of_that_index()
    {
        var numbered = spriteManager.returnSprite(spriteManagerEnum.fruitIcon, 7)!;
        var icon = Game.core.resources.sprite("fruitIcons/storage_fruit_07")!;

        // Compares pixel contents, so the two sprites may have separate textures as long as the
        // picture is the same.
        Assert.Equal(((Engine.Graphics.Texture2D)icon.texture).Pixels, ((Engine.Graphics.Texture2D)numbered.texture).Pixels);
    }
}
