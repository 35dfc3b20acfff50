using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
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
            .With<OwnWayBack>()
            .Build(canvas);
    }

    /// <summary>The logo drawn for the player's language, a glint of light sweeping over it now and then.</summary>
    public static Node Logo() =>
        new Node("Logo").Sized(LogoSize.X, LogoSize.Y)
            .With(o => Picture(o, logoSwitch.logoPath + "English").material = GlintMaterial())
            .With<logoSwitch>()
            .With<spriteMaterialAnimation>(a => (a.name1, a.type1, a.floatValue1) = (ShaderValues.GlintPosition, materialSlotAnimation.types.Float, GlintRest))
            .With(o => ClipPlayer.Add(o, Glint, playOnEnable: true));

    const float GlintRest = -0.6f;

    static Engine.Graphics.Material GlintMaterial()
    {
        var m = new Engine.Graphics.Material(ShaderValues.GlintShader) { name = "logo glint" };
        m.SetFloat(ShaderValues.GlintPosition, GlintRest);
        return m;
    }

    static readonly Binding GlintAt =
        Binding.Float<spriteMaterialAnimation>("glint", a => a.floatValue1, (a, v) => a.floatValue1 = v);

    /// <summary>A long rest, then the band runs over the logo from left to right in under a second.</summary>
    static readonly Clip Glint = new Clip("logo glint", 5.5f, loop: true)
        .Keys("", GlintAt, (0, GlintRest), (4.4f, GlintRest), (5.3f, 1.9f), (5.5f, 1.9f));
}
