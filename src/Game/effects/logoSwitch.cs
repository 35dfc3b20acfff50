using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

/// <summary>Shows the logo drawn for the current language, where one exists.</summary>
public sealed class logoSwitch : Component
{
    public const string logoPath = "ui/other/Wuzzletop_logo_";

    protected override void Start()
    {
        var image = GetComponent<Image>();
        if (image == null)
            return;
        var logo = resources.trySprite(logoPath + localization.getCurrentLanguage());
        if (logo != null)
            image.sprite = logo;
    }
}
