/*
 * Checks the fixed rules that link a fruit's index, form, colour, icon and pair of sensors. The
 * tests call fruitManager's static lookups without a running game and compare them with tables or
 * with each other, so that forward and backward lookups must agree. Saved indices, icons and
 * sensor pairs depend on the same numbering, so a change to it shows up here.
 */
using Wuzzletop.Game.core;
using static Wuzzletop.Game.world.fruitManager;

namespace Wuzzletop.Game.Tests.Fruits;

public sealed class FruitCatalogueTests
{
    /// <summary>
    /// Each form covers four consecutive indices, one per colour: 14 = 3 × 4 + 2 is the fourth form
    /// in colour 2. The icon name carries the index in two digits.
    /// </summary>
    [Theory]
    [InlineData(0, fruitForm.stachelmuse, 0, "ui/fruitIcons/storage_fruit_00")]
    [InlineData(5, fruitForm.granatpfirsich, 1, "ui/fruitIcons/storage_fruit_05")]
    [InlineData(14, fruitForm.pralinenapfel, 2, "ui/fruitIcons/storage_fruit_14")]
    [InlineData(23, fruitForm.birbeere, 3, "ui/fruitIcons/storage_fruit_23")]
    public void A_fruit_index_is_a_form_and_a_colour_with_its_own_icon(int index, fruitForm form, int colour, string icon)
    {
        Assert.Equal(form, getFruitForm(index));
        Assert.Equal(colour, getFruitColor(index));
        Assert.Equal(icon, getFruitSpritePath(form, colour));
    }

    [Fact]
    public void Every_pair_of_two_different_sensors_belongs_to_exactly_one_form_in_either_order()
    {
        sensorTypes[] sensors = [sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume];
        var seen = new HashSet<fruitForm>();
        foreach (var a in sensors)
            foreach (var b in sensors)
            {
                if (a == b)
                {
                    Assert.Equal(fruitForm.none, getFruitForm(a, b));
                    continue;
                }
                var form = getFruitForm(a, b);
                Assert.Equal(form, getFruitForm(b, a));
                // Going from the form to its sensors and back must land on the same form.
                Assert.Equal(form, getFruitForm(getFruitSensorTypes(form)[0], getFruitSensorTypes(form)[1]));
                seen.Add(form);
            }

        // Four sensors give 4 × 3 / 2 = 6 unordered pairs, so six distinct forms mean that no two
        // pairs share one.
        Assert.Equal(6, seen.Count);
        Assert.Equal(fruitForm.stachelmuse, getFruitForm(sensorTypes.temperature, sensorTypes.volume));
        Assert.Equal([sensorTypes.volume, sensorTypes.temperature], getFruitSensorTypes(0));
        Assert.Equal([sensorTypes.acceleration, sensorTypes.light], getFruitSensorTypes(fruitForm.birbeere));
        Assert.Equal(fruitForm.none, getFruitForm(sensorTypes.unknown, sensorTypes.light));
        Assert.Empty(getFruitSensorTypes(fruitForm.none));
    }

    /// <summary>
    /// Place 0 gives colours 0 and 1, the later places tested give 2 and 3. A value of 0.5 still
    /// counts as high and takes the lower colour of the two; 0.49 takes the next.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0)]
    [InlineData(0, 0.49f, 1)]
    [InlineData(1, 0.5f, 2)]
    [InlineData(3, 0.2f, 3)]
    public void A_tree_takes_its_colour_from_the_place_and_value_of_the_strongest_sensor(int place, float value, int colour) =>
        Assert.Equal(colour, getFruitColor(place, value));

    [Fact]
    public void Each_colour_aims_at_its_own_halves_of_the_two_ranges()
    {
        // Neighbouring colours differ in one sign only. An index outside 0 to 3 yields an empty
        // array instead of an exception.
        Assert.Equal([[-1, -1], [1, -1], [1, 1], [-1, 1]], Enumerable.Range(0, 4).Select(getFruitValues));
        Assert.Empty(getFruitValues(4));
        Assert.Empty(getFruitValues(-1));
    }
}
