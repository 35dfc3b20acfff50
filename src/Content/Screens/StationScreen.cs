using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The title screen: no frame, so that the ship among its islands shows whole; the drawn logo in
/// the calm upper middle and the big buttons in the lower third.
/// </summary>
public static class StationScreen
{
    /// <summary>Where the logo rests, shared with the splash so that the hand-over does not jump.</summary>
    public static readonly Vector2 LogoAnchor = new(0.5f, 0.66f);
    public static readonly Vector2 LogoSize = new(960, 320);

    public static void Build(Transform canvas)
    {
        scr_station? screen = null;
        new Node(nameof(screenNames.station)).Filling()
            .Add(
                Logo().Pinned(LogoAnchor),
                Row(40,
                    Button<Engine.Ui.Button>(Kind.Confirm, "btn_play", b => b.onClick.AddListener(() => Go.From(screen!, screenNames.profiles)), width: 420).Sounding(),
                    Button<Engine.Ui.Button>(Kind.Neutral, "btn_measure", b => b.onClick.AddListener(() => Go.From(screen!, screenNames.measure)), width: 340).Sounding(),
                    Button<Engine.Ui.Button>(Kind.Neutral, "btn_options", b => b.onClick.AddListener(() => Go.From(screen!, screenNames.options)), width: 340).Sounding(),
                    Button<Engine.Ui.Button>(Kind.Neutral, "btn_credits", b => b.onClick.AddListener(() => Go.From(screen!, screenNames.credits)), width: 340).Sounding())
                    .Bottom(150))
            .Opens(Motion.Fade)
            .Then<scr_station>(s =>
            {
                s.screenName = screenNames.station;
                s.isFullScreenUI = false;
                screen = s;
            })
            .Then<ShowsTopBar>()
            .Build(canvas);
    }

    /// <summary>The logo drawn for the player's language.</summary>
    public static Node Logo() =>
        new Node("Logo").Sized(LogoSize.X, LogoSize.Y)
            .With(o => Picture(o, logoSwitch.logoPath + "English"))
            .With<logoSwitch>();
}
