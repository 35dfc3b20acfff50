/*
 * Gives each slot of disp the sensor that the catalogue lists at the same index, and hides the
 * slots beyond the number of used sensors. Both public methods go through ShowPennants and differ
 * only in the state given to sensors still to be done. Without a manager the count is 0, and that
 * bound is what keeps the catalogue! accesses from meeting null.
 */
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Game.screens;

// The pennants of the measured sensors along the top, and the sensor's icon wherever it shows.
public partial class scr_breeder
{
    int measuredCount => catalogue?.getNumberUsedSensors() ?? 0;

    public void showDispSensors() => ShowPennants(dispSensor.dispStates.wimpel);

    public void closeAllSensorButtons() => ShowPennants(dispSensor.dispStates.icon);

    void ShowPennants(dispSensor.dispStates open)
    {
        for (var k = 0; k < disp.Length; k++)
        {
            if (disp[k] is not { } d)
                continue;
            var shown = k < measuredCount;
            d.gameObject.SetActive(shown);
            if (!shown)
                continue;
            // A finished sensor gets its check whichever state the caller asked for.
            var type = catalogue!.getSensorType(k);
            d.fadeToState(type, sensorDone.Contains(type) ? dispSensor.dispStates.check : open);
        }
    }

    dispSensor? PennantOf(sensorTypes _type)
    {
        for (var k = 0; k < disp.Length && k < measuredCount; k++)
            if (catalogue!.getSensorType(k) == _type)
                return disp[k];
        return null;
    }

    static string FirstSprite(sensorTypes _type) =>
        catalogue?.getSensorSprite(_type, sensorManager.sensorStyles.display) is [var first, ..] ? first : "";

    static void ShowIcon(Image? image, sensorTypes _type)
    {
        if (image != null)
            image.sprite = resources.sprite(FirstSprite(_type));
    }
}
