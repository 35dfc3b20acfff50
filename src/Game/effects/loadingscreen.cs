using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// The first scene's one job: load the game scene in the background and show its progress as a
/// dissolving image, letting the game scene take over only once the shown progress has caught up.
/// </summary>
public sealed class loadingscreen : Component
{
    public const int gameSceneIndex = 1;
    public const string dissolveProperty = "_DissolveProgress";

    /// <summary>The image whose material dissolves in as the progress grows.</summary>
    public Image? progressbar;

    SceneLoad? async;

    public float lastProgress;

    /// <summary>Frames that only draw the loading screen before the load starts.</summary>
    public int startLoading = 2;

    protected override void Awake()
    {
        // The dissolve is animated on a copy, so the shared material stays as authored.
        if (progressbar?.material != null)
            progressbar.material = new Material(progressbar.material);
        ShowProgress();
    }

    protected override void Update()
    {
        if (async == null)
        {
            if (startLoading >= 1)
            {
                startLoading--;
                return;
            }
            async = Stage.LoadInBackground(gameSceneIndex);
            async.allowSceneActivation = false;
        }

        var factor = Math.Clamp(GameTime.deltaTime * 0.75f, 0, 1);
        lastProgress += (async.progress - lastProgress) * factor;
        ShowProgress();

        if (lastProgress > 0.7f && async.progress - lastProgress < 0.05f)
            async.allowSceneActivation = true;
    }

    void ShowProgress() => progressbar?.material?.SetFloat(dissolveProperty, lastProgress);
}
