using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The first thing the game scene shows. The splash cutscene plays on the first start of the
/// scene in a process only; every later start (a refusal, a new language, the way back to the
/// main menu) goes straight on to the consent gate.
/// </summary>
public sealed class scr_splash : Component
{
    public const string music = "theme-master";

    public static scr_splash? instance => Sole<scr_splash>.Current;

    /// <summary>Outlives scene reloads: the splash is seen once a process.</summary>
    public static bool playedSplash;

    static scr_splash() => ProcessState.OnReset(static () =>
    {
        playedSplash = false;
    });

    protected override void Start()
    {
        Sole<scr_splash>.Claim(this);
        soundManager.playMusic(music);
        if (playedSplash)
        {
            cutsceneLabor.instance?.splashDone();
            return;
        }
        playedSplash = true;
        transform.LocalPosition = Vector3.Zero;
        cutsceneGeneral.instance?.playDirector(cutsceneGeneral.splash);
    }

    protected override void OnDestroy() => Sole<scr_splash>.Release(this);

    public static void hide()
    {
        if (instance != null)
            instance.gameObject.SetActive(false);
    }
}
